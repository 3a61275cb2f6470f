/*
 * Covers ComponentView, which shows one group of objects at a time and fades between groups on
 * Next. NewView builds an actor with one sprite and collider per group; most tests then call Next,
 * wait a little longer than Fade and ask Shown which looks are up. Other parts of a look have to
 * follow too: inputs switch at once, while a light fades along.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Records = KavrinGames.Lumetra2.Component;

namespace Game.Tests.Components;

public class ComponentViewTests
{
    private const float Fade = 0.3f;

    /// <summary>A view of looks, each one object with a sprite and a collider, all but the first hidden at once.</summary>
    private static (ActorView Actor, List<SpriteRenderer> Looks) NewView(TestRoom room, int looks, bool cycled)
    {
        var owner = room.World.CreateObject("dial", room.Holder);
        var actor = owner.AddComponent<ActorView>();
        actor.componentView.cycled = cycled;
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < looks; i++)
        {
            var sprite = room.Sprite($"dial-{i}", owner.Transform, Color.White);
            sprite.GameObject.AddComponent<BoxCollider2D>();
            sprites.Add(sprite);
            actor.componentView.viewGroups.Add(
                new ComponentView.ViewGroup { gameObjects = [sprite.GameObject], animTime = Fade }
            );
        }
        // Look 0 is set without a fade, so a test can read the view straight away.
        actor.componentView.SetViewAtOnce(0);
        room.Launch();
        return (actor, sprites);
    }

    /// <summary>Which looks are shown once the fades are over: white, and their colliders on.</summary>
    private static int[] Shown(List<SpriteRenderer> looks)
    {
        // Colours are compared exactly, so call this only when no fade is running: a half-faded
        // look is not white, counts as hidden and then fails for not being clear.
        var shown = Enumerable.Range(0, looks.Count).Where(i => looks[i].Color == Color.White).ToArray();
        var touchable = Enumerable
            .Range(0, looks.Count)
            .Where(i => looks[i].GameObject.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(shown, touchable);
        Assert.All(Enumerable.Range(0, looks.Count).Except(shown), i => Assert.Equal(Color.Clear, looks[i].Color));
        return shown;
    }

    [Fact]
    public void A_cycled_view_of_three_looks_shows_the_next_one_and_wraps_round()
    {
        using var room = new TestRoom();
        var (actor, looks) = NewView(room, 3, cycled: true);
        Assert.Equal([0], Shown(looks));

        var seen = new List<int>();
        // One call more than there are looks, so the list runs over the end: 1, 2, back to 0, then
        // 1 again.
        for (var i = 0; i < 4; i++)
        {
            actor.componentView.Next();
            room.Wait(Fade + 0.05f);
            seen.Add(Shown(looks).Single());
        }

        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void A_view_that_does_not_cycle_shows_nothing_past_its_last_look_and_stays_so()
    {
        using var room = new TestRoom();
        var (actor, looks) = NewView(room, 2, cycled: false);

        actor.componentView.Next();
        room.Wait(Fade + 0.05f);
        Assert.Equal([1], Shown(looks));
        actor.componentView.Next();
        room.Wait(Fade + 0.05f);
        Assert.Empty(Shown(looks));
        actor.componentView.Next();
        room.Wait(Fade + 0.05f);

        Assert.Empty(Shown(looks));
        // The index rests at 2, one past the last look, and the third Next did not raise it.
        Assert.Equal(2, actor.componentView.CurViewGroup);
    }

    [Fact]
    public void A_look_switched_back_in_mid_fade_comes_back_from_where_its_fade_had_got_to()
    {
        using var room = new TestRoom();
        var (actor, looks) = NewView(room, 2, cycled: true);

        actor.componentView.Next();
        // Half the fade leaves the first look partly transparent. With two looks in a cycle the
        // second Next brings that same look back, and one step later its alpha must not have
        // dropped below the value kept here.
        room.Wait(Fade / 2);
        var halfGone = looks[0].Color;
        actor.componentView.Next();
        room.Step();

        Assert.InRange(halfGone.A, 0.05f, 0.95f);
        Assert.InRange(looks[0].Color.A, halfGone.A, 1f);
        room.Wait(Fade);
        Assert.Equal([0], Shown(looks));
    }

    [Fact]
    public void A_look_switches_its_inputs_at_once_and_fades_its_light_out_and_back_to_its_own_strength()
    {
        using var room = new TestRoom();
        var (actor, looks) = NewView(room, 2, cycled: true);
        var handle = room.Thing("handle", Vector2.Zero, parent: looks[1].Transform);
        var lamp = looks[0].GameObject.AddComponent<Light2D>();
        // Given after launch, so the view has to take note of 0.7 later than that to be able to
        // restore it.
        lamp.Intensity = 0.7f;
        actor.componentView.viewGroups[1].gameObjects.Add(handle.GameObject);

        actor.componentView.Next();
        // No time has passed since Next: the input does not wait for the fade, whereas the lamp is
        // checked only after it.
        Assert.True(handle.Interactable);
        room.Wait(Fade + 0.05f);
        Assert.False(lamp.Enabled);
        Assert.Equal(0f, lamp.Intensity);

        actor.componentView.Next();
        Assert.False(handle.Interactable);
        room.Wait(Fade + 0.05f);
        Assert.True(lamp.Enabled);
        Assert.Equal(0.7f, lamp.Intensity, 4);
    }

    [Fact]
    public void A_launched_view_is_the_record_of_its_entity()
    {
        using var room = new TestRoom();
        var (actor, _) = NewView(room, 2, cycled: true);

        // The record has to be the actor's own view object, not an equal copy.
        Assert.Same(actor.componentView, Records.ComponentView(actor.Entity));
    }
}
