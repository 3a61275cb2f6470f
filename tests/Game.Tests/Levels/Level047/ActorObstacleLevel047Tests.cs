/*
 * Checks the sliding disc lock of level 47, which is played in a popup while a copy of the discs
 * is shown on the gate. The tests open the lock, move discs by taps or by the hint, and compare
 * three things: where a disc is, which place its path object is snapped to and, in the first test,
 * where its copy in the room stands. Two of them run at 20, 60 and 144 frames a second, because
 * slides advance by the frame step.
 */
using KavrinGames.Lumetra2.Level047;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level047;

public class ActorObstacleLevel047Tests
{
    [Fact]
    public void Closing_the_lock_in_mid_slide_lands_the_disc_and_the_gate_s_copy_shows_every_disc_where_the_lock_holds_it()
    {
        using var game = RealRoom.Enter("047");
        var lockFace = game.Object("lock-face").GameObject.GetComponent<ActorObstacleLevel047>()!;
        game.TapObject("gate-lock").Seconds(1.5f);

        // The leaf is not beside the free place: it only sounds.
        foreach (var disc in new[] { "disc-heart", "disc-diamond", "disc-leaf" })
            game.TapObject(disc).Seconds(0.6f);
        // Three frames only start the slide, so the popup is closed while the star is still on its
        // way.
        game.TapObject("disc-star").Frames(3);
        game.Tap(game.Scene.ClosePopupButton).Seconds(2);

        Assert.Null(ActorPopup.curActive);
        // Four taps leave three moves: 0 for the heart, 3 for the diamond and 2 for the star. The
        // tap on the leaf is not recorded, and the star's move counts although the lock was closed
        // during it.
        Assert.Equal([0, 3, 2], lockFace.playerActions);
        // Listed in the order of lockFace.parts, not in the order of the taps.
        var expected = new[] { "lobe-hub", "lobe-5", "lobe-2", "lobe-3", "lobe-4" };
        for (var i = 0; i < lockFace.parts.Count; i++)
        {
            var part = lockFace.parts[i];
            var place = game.Object(expected[i]);
            Assert.True((part.button.Transform.Position2 - place.Position2).Length() < 0.01f, part.button.Name);
            // Position alone is not enough: the path object must also hold the same place, since a
            // disc can look right while its snap state is still the old one.
            Assert.Same(place, part.mObj!.snapedTo!.body);
            // Each place in the popup is paired with one in the room. Single throws if a place has
            // no pair or more than one.
            var pair = lockFace.pointPairs.Single(p => p.bodyPopup == place);
            Assert.True((part.sceneBody.Position2 - pair.bodyScene.Position2).Length() < 0.01f, part.sceneBody.Name);
        }
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// At a long frame step a disc leaves its lobe by more than the board's turning radius in one frame, so the board
    /// must still set it on the link that it slides along.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_stored_route_tapped_at_any_frame_rate_lands_every_disc_and_solves_the_lock(int fps)
    {
        using var game = RealRoom.Enter("047");
        var lockFace = game.Object("lock-face").GameObject.GetComponent<ActorObstacleLevel047>()!;
        game.TapObject("gate-lock").Seconds(1.5f);
        var step = 1f / fps;

        foreach (var index in lockFace.solveRoute)
        {
            // Read again for each tap, because a disc may have moved since the route began.
            var at = game.World.MainCamera!.WorldToScreen(lockFace.parts[index].button.Transform.Position2);
            // Press and release are both queued before the next frame runs, so the tap takes the
            // same input at each frame rate.
            game.World.Pointer.Enqueue(new PointerEvent(PointerPhase.Down, at));
            game.World.Pointer.Enqueue(new PointerEvent(PointerPhase.Up, at));
            // The extra 0.1 seconds lets the slide end before the next tap. At 20 frames a second
            // that is two frames of 0.05.
            game.World.Seconds(lockFace.animTime + 0.1f, step);
        }

        foreach (var part in lockFace.parts)
        {
            Assert.True(
                (part.button.Transform.Position2 - part.requiredWP.Position2).Length() < 0.01f,
                part.button.Name
            );
            Assert.Same(part.requiredWP, part.mObj!.snapedTo!.body);
        }
        Assert.True(lockFace.Solved);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>The replay starts each slide after the frame's tweens, from a disc at rest on its lobe.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_hint_replayed_at_any_frame_rate_takes_the_player_s_moves_back_and_solves_the_lock(int fps)
    {
        using var game = RealRoom.Enter("047");
        var lockFace = game.Object("lock-face").GameObject.GetComponent<ActorObstacleLevel047>()!;
        game.TapObject("gate-lock").Seconds(1.5f);
        // One move by the player puts the discs off their starting places, so the hint has to take
        // it back before its stored route can fit.
        game.TapObject("disc-heart").Seconds(0.6f);

        lockFace.UseHint();
        game.World.Seconds(8, 1f / fps);

        Assert.True(lockFace.Solved);
        Assert.All(lockFace.parts, p => Assert.Same(p.requiredWP, p.mObj!.snapedTo!.body));
        Assert.Empty(game.Log.Errors);
    }
}
