/*
 * Checks how an animator plays clips on an object and its child, raises events and follows
 * transitions. Chest builds the common scene, with an "open" clip that plays once and an "idle"
 * clip that loops; each test then plays a state, steps the world, and reads poses, event names or
 * the current state. Chest hands its world over undisposed, so each test puts it in a using
 * variable.
 */
using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Visuals;

public class AnimatorTests
{
    private const float Frame = 0.1f;

    private static (World, Animator, SpriteRenderer, Transform) Chest()
    {
        var world = new World();
        var chest = world.CreateObject("chest");
        var sprite = chest.AddComponent<SpriteRenderer>();
        var lid = world.CreateObject("lid", chest.Transform).Transform;
        var animator = chest.AddComponent<Animator>();
        var open = new AnimationClip("open")
            .Add(ClipProperty.Alpha, Curve.Line(1f, 0f, 0.5f))
            .Add("lid", ClipProperty.PositionY, new Curve(new(0, 0), new(0.4f, 2f), new(1f, 1f)))
            .Add("lid", ClipProperty.Scale, new Curve(new(0, 1), new(1f, 2f)) { Smooth = true })
            .Event(0f, "creak")
            .Event(0.75f, "thud");
        animator.AddState(open);
        animator.AddState(new AnimationClip("idle").Add(ClipProperty.Angle, Curve.Line(0, 10, 1)), loop: true);
        return (world, animator, sprite, lid);
    }

    [Fact]
    public void A_clip_built_from_curves_drives_alpha_scale_and_position_and_holds_its_last_pose()
    {
        var (world, animator, sprite, lid) = Chest();
        using var _ = world;

        animator.Play("open");
        Assert.Equal(1f, animator.CurrentStateLength);
        for (var i = 0; i < 2; i++)
            world.Step(Frame);
        var early = (sprite.Color.A, lid.LocalPosition.Y);
        for (var i = 0; i < 3; i++)
            world.Step(Frame);
        var half = lid.LocalScale.X;
        for (var i = 0; i < 10; i++)
            world.Step(Frame);

        // At 0.2 s alpha has gone 0.2 / 0.5 of the way from 1 to 0, which leaves 0.6, and the lid
        // is halfway to its key of 2 at 0.4 s.
        Assert.Equal(0.6f, early.A, 4);
        Assert.Equal(1f, early.Y, 4);
        Assert.Equal(1.5f, half, 4);
        Assert.Equal((0f, 1f), (sprite.Color.A, lid.LocalPosition.Y));
        Assert.Equal(new Vector3(2, 2, 1), lid.LocalScale);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void Events_are_heard_once_each_in_order_and_a_loop_hears_them_again_across_its_end()
    {
        var (world, animator, _, _) = Chest();
        using var _w = world;
        var heard = new List<string>();
        animator.AnimationEvent += heard.Add;
        var loop = new AnimationClip("tick").Event(0f, "tick").Event(0.25f, "tock").ToState(loop: true);
        // Only the events are taken from the built state. The length of 0.5 s is given by hand,
        // which leaves a gap after the last event at 0.25 s.
        animator.AddState(new AnimatorState("tick", 0.5f) { Loop = true, Events = loop.Events });

        animator.Play("open");
        for (var i = 0; i < 15; i++)
            world.Step(Frame);
        animator.Play("tick");
        // Sixteen steps of 0.0625 s make exactly 1 s, or two loops: tick falls at 0, 0.5 and 1,
        // tock at 0.25 and 0.75.
        for (var i = 0; i < 16; i++)
            world.Step(0.0625f);

        Assert.Equal(["creak", "thud", "tick", "tock", "tick", "tock", "tick"], heard);
    }

    [Fact]
    public void A_named_bool_moves_the_animator_along_its_transitions()
    {
        var (world, animator, _, _) = Chest();
        using var _w = world;
        // With null as its source, the transition can be taken from "idle" without naming it.
        animator.AddTransition(new AnimatorTransition(null, "open", "IsOpen"));
        animator.AddTransition(new AnimatorTransition("open", "idle", "IsOpen", false));
        animator.Play("idle");

        animator.SetBool("IsOpen", true);
        // Read with no Step in between, so SetBool itself has to make the change.
        var afterOpen = animator.Current?.Name;
        animator.SetBool("IsOpen", true);
        world.Step(Frame);
        var stillOpen = animator.NormalizedTime;
        animator.SetBool("IsOpen", false);

        Assert.Equal("open", afterOpen);
        Assert.True(stillOpen > 0f);
        Assert.True(animator.IsPlaying("idle"));
        Assert.False(animator.GetBool("IsOpen"));
    }
}
