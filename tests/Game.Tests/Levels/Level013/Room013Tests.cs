/*
 * Plays the chained hatch of room 013 with raw pointer events, because the cut is a stroke and not
 * a tap. Hatch brings the room to the open close-up, Eye turns a named eye into a screen point,
 * and Hold draws from one point to another. Hold leaves the pointer down, so the test decides what
 * happens before the release.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level013;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Levels.Level013;

public class Room013Tests
{
    /// <summary>The hatch's close-up open, with the axe in the strip.</summary>
    private static (GameRig Game, ActorObstacleLevel013 Chains) Hatch()
    {
        var game = RealRoom.Enter("013").TapObject("axe").Seconds(1).TapObject("hatch-shut").Seconds(1.2f);
        return (game, game.Object("hatch-chains").GameObject.GetComponent<ActorObstacleLevel013>()!);
    }

    private static Vector2 Eye(GameRig game, int n) =>
        game.World.MainCamera!.WorldToScreen(game.Object($"eye-{n}").Position2);

    /// <summary>
    /// Runs one frame for each event, so that down, moves and up do not fall into the same frame.
    /// </summary>
    private static void Press(GameRig game, PointerPhase phase, Vector2 at)
    {
        game.World.Pointer.Enqueue(phase, at.X, at.Y);
        game.Frames(1);
    }

    /// <summary>
    /// Ten even moves, the last one exactly on the target. The caller must send the Up itself.
    /// </summary>
    private static void Hold(GameRig game, Vector2 from, Vector2 to)
    {
        Press(game, PointerPhase.Down, from);
        for (var i = 1; i <= 10; i++)
            Press(game, PointerPhase.Move, Vector2.Lerp(from, to, i / 10f));
    }

    private static float Alpha(GameRig game, string name) =>
        game.Object(name).GameObject.GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void The_cut_fades_each_chain_from_its_own_picture_and_the_eyes_stay_on_the_hatch()
    {
        var (game, chains) = Hatch();
        // Hatch hands over a live rig, and this disposes it when the test ends.
        using var _ = game;

        // The stroke from eye 1 to eye 6 solves the hatch by itself, so it serves below as the
        // stroke that would have cut if released.
        Hold(game, Eye(game, 1), Eye(game, 6));
        Press(game, PointerPhase.Up, Eye(game, 6));
        game.Seconds(1f);

        Assert.True(chains.Solved);
        Assert.All(["a", "b", "c", "d"], k => Assert.Equal(0f, Alpha(game, $"chain-{k}-look")));
        Assert.All(Enumerable.Range(1, 8), n => Assert.Equal(1f, Alpha(game, $"eye-{n}")));
    }

    [Fact]
    public void A_hint_asked_for_in_mid_stroke_drops_the_stroke_so_that_its_release_cuts_nothing()
    {
        var (game, chains) = Hatch();
        using var _ = game;

        Hold(game, Eye(game, 1), Eye(game, 6));
        Assert.Same(chains.snaps[0], chains.StrokeStart);
        // Asked with the pointer still down. The Up that follows has to find no stroke to finish.
        chains.UseHint();
        game.Frames(2);
        Press(game, PointerPhase.Up, Eye(game, 6));
        game.Seconds(0.5f);

        Assert.Null(chains.StrokeStart);
        // The far end of the drawn line is back at zero, so no half stroke stays on the screen.
        Assert.Equal(Vector3.Zero, chains.line.GetPosition(1));
        Assert.False(chains.Solved || chains.Failed);
        Assert.All(chains.chains, c => Assert.False(c.isBreaked));
        Assert.True(chains.Interactable);
    }
}
