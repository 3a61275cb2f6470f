/*
 * Checks that a world where nothing happens can step without allocating managed memory. Room
 * builds a world with many kinds of component in it, all of them at rest or waiting for something
 * far off. The test steps it long enough to settle, then compares the thread's allocation counter
 * before and after 300 more frames. A new system that works each frame is covered once something
 * in Room uses it.
 */
using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests;

public class IdleFrameTests
{
    /// <summary>
    /// Takes the three kinds of tick, so that the framework has a listener to call in each of them.
    /// </summary>
    private sealed class Counter : ITick, ITickLate, ITickFixed
    {
        public int Ticks;

        public void Tick(float delta) => Ticks++;

        public void TickLate(float delta) => Ticks++;

        public void TickFixed(float delta) => Ticks++;
    }

    /// <summary>A small room at rest: tickers, waiting tweens and routines, colliders in a trigger pair, a canvas.</summary>
    private static World Room()
    {
        var world = new World();
        var eye = world.CreateObject("camera");
        world.MainCamera = eye.AddComponent<Camera>();
        eye.AddComponent<CameraBrain>();
        world.CreateObject("view").AddComponent<VirtualCamera>();
        for (var i = 0; i < 3; i++)
            world.Framework.Register(new Counter());

        var key = world.CreateObject("key");
        key.AddComponent<BoxCollider2D>();
        key.AddComponent<Rigidbody2D>();
        // The zone and the key both stay at the origin and overlap, so physics has a lasting
        // trigger pair to keep. The wall stands 3 units away, outside it.
        var zone = world.CreateObject("zone");
        zone.AddComponent<CircleCollider2D>().IsTrigger = true;
        var wall = world.CreateObject("wall");
        wall.Transform.LocalPosition = new Vector3(3, 0, 0);
        wall.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(1, 0), new(0, 1)];
        wall.AddComponent<SpriteRenderer>().Sprite = new Sprite("wall", 100, 100);
        var animator = wall.AddComponent<Animator>();
        // The clip holds alpha at one value, so the animator has work to do without changing the
        // picture.
        animator.AddState(new AnimationClip("still").Add(ClipProperty.Alpha, Curve.Line(1, 1, 1)));
        animator.Play("still");
        wall.AddComponent<ParticleSystem>();
        var hum = wall.AddComponent<AudioSource>();
        hum.Clip = AudioClip.Silent("hum", 1f);
        hum.Loop = true;
        hum.Play();

        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var list = world.CreateObject("list", canvas.Transform, rect: true);
        list.AddComponent<LayoutGroup>();
        for (var i = 0; i < 3; i++)
        {
            world.CreateObject($"row{i}", list.Transform, rect: true).AddComponent<Image>();
            world.CreateObject($"label{i}", list.Transform, rect: true).AddComponent<Text>().Value = "<b>row</b>";
        }
        list.AddComponent<Button>();

        var lamp = world.CreateObject("lamp").AddComponent<Light2D>();
        // The whole test runs 420 frames, or 7 seconds, so delays of 1000 seconds stay pending
        // throughout.
        lamp.DOIntensity(0f, 1f).SetDelay(1000f);
        world.Tweens.Delay(1000f, () => { });
        var open = false;
        lamp.StartRoutine(Waiting(() => open));
        world.Routines.StartDetached(Waiting(() => open));
        return world;
    }

    private static IEnumerator<object?> Waiting(Func<bool> open)
    {
        // This wait outlasts the test, so the routines rest here and the condition after it is not
        // reached.
        yield return Wait.Seconds(1000f);
        yield return Wait.Until(open);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var world = Room();
        // Costs paid once, such as compiling methods on first use and growing buffers, fall into
        // these frames and stay out of the measurement.
        for (var i = 0; i < 120; i++)
            world.Step(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            world.Step(1 / 60f);
        // The difference is taken before the asserts, which may allocate themselves. The counter
        // covers this thread alone, so work done on another would not show.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without the pair, a result of zero would say nothing about physics with objects in
        // contact.
        Assert.Equal(1, world.Physics.TriggerPairCount);
        Assert.Equal(0, allocated);
    }
}
