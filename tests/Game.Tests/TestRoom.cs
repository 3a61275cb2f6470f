using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Input;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Game.Tests;

/// <summary>A small room built in code: the camera rig, delayed actions, a level holder, and a player's pointer.</summary>
internal sealed class TestRoom : IDisposable
{
    public const float Frame = 1 / 60f;

    /// <param name="placeCamera">Sets the virtual camera up before the camera takes its origin from it.</param>
    public TestRoom(Action<VirtualCamera>? placeCamera = null)
    {
        World = new World(new WorldOptions { Development = true, Log = Log });
        World.Framework.Register(new ProcessorDeferredOperation());
        var camObj = World.Build("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        var brain = camObj.AddComponent<CameraBrain>();
        camObj.AddComponent<PointerRaycaster>();
        Camera = camObj.AddComponent<MonoCamera>();
        Camera.cam = cam;
        Camera.cameraBrain = brain;
        World.MainCamera = cam;
        var vcamObj = World.Build("Virtual Camera");
        vcamObj.Transform.LocalPosition = new Vector3(0, 0, -100);
        VirtualCamera = vcamObj.AddComponent<VirtualCamera>();
        placeCamera?.Invoke(VirtualCamera);
        World.Awaken(camObj);
        World.Awaken(vcamObj);
        World.Framework.MarkInitialised();
        Holder = World.CreateObject("Level Holder").Transform;
        // The camera takes its origin on the second frame.
        Step();
        Step();
    }

    public MemoryLog Log { get; } = new();
    public World World { get; }
    public MonoCamera Camera { get; }
    public VirtualCamera VirtualCamera { get; }
    public Transform Holder { get; }
    public float CameraX => Camera.cam.Transform.Position.X;

    /// <summary>A tappable thing of the room: a box collider and an input, off until switched on.</summary>
    public MonoInteractable Thing(string name, Vector2 at, float size = 1f, Transform? parent = null)
    {
        var obj = World.Build(name, parent ?? Holder);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        var input = obj.AddComponent<MonoInteractable>();
        World.Awaken(obj);
        return input;
    }

    /// <summary>A drawn part of a look: a sprite renderer on its own object.</summary>
    public SpriteRenderer Sprite(string name, Transform parent, Color color)
    {
        var obj = World.CreateObject(name, parent);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = color;
        return sprite;
    }

    /// <summary>Launches the actors of the level, as the loader does some frames after the spawn.</summary>
    public void Launch() => World.Framework.Launch(Holder.GameObject);

    public Vector2 ScreenOf(Vector2 world) => Camera.cam.WorldToScreen(world);

    public Vector2 ScreenOf(SceneComponent c) => ScreenOf(c.Transform.Position2);

    public void Press(Vector2 screen)
    {
        World.Pointer.Enqueue(PointerPhase.Down, screen.X, screen.Y);
        Step();
    }

    public void MoveTo(Vector2 screen)
    {
        World.Pointer.Enqueue(PointerPhase.Move, screen.X, screen.Y);
        Step();
    }

    /// <summary>Moves the held pointer in even steps of a few pixels, a frame each, as a finger does.</summary>
    public void Slide(Vector2 from, Vector2 to, int steps = 10)
    {
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }

    /// <summary>Presses and nudges the pointer just past the drag threshold, so that a drag takes hold there.</summary>
    public Vector2 TakeHold(Vector2 screen)
    {
        Press(screen);
        var hold = screen + new Vector2(PointerDispatcher.DragThreshold + 1, 0);
        MoveTo(hold);
        return hold;
    }

    public void Release()
    {
        var at = World.Pointer.Position;
        World.Pointer.Enqueue(PointerPhase.Up, at.X, at.Y);
        Step();
    }

    public void Tap(SceneComponent c)
    {
        Press(ScreenOf(c));
        Release();
    }

    public void Step() => World.Step(Frame);

    public void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Step();
    }

    public void Dispose() => World.Dispose();
}
