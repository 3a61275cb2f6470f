/*
 * Checks the turning disc of level 49, both turned by a finger and turned home by the hint. Sluice
 * sets up a puzzle with a single disc at a given angle and home; Turn moves a held finger round
 * its centre and lets go. Both tests wait after the release, then check the events and that the
 * disc stands within 0.01 degrees of home.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level049;

namespace Game.Tests.Levels.Level049;

public class ActorObstacleLevel049Tests
{
    private static (ActorObstacleLevel049 Puzzle, MonoInteractable Disc, PuzzleLog Log) Sluice(
        TestRoom room,
        float angle,
        float home
    )
    {
        var disc = room.Thing("disc", Vector2.Zero, size: 2f);
        disc.rotating = true;
        disc.Transform.LocalAngle = angle;
        var puzzle = room.World.CreateObject("valves", room.Holder).AddComponent<ActorObstacleLevel049>();
        puzzle.circles = [new ActorObstacleLevel049.Circle { button = disc, requiredZAngle = home }];
        puzzle.maxZOffset = 10f;
        room.Launch();
        puzzle.Interactable = true;
        return (puzzle, disc, new PuzzleLog(room, puzzle));
    }

    // The finger goes round the disc's centre from where it took hold: the disc turns with it.
    private static void Turn(TestRoom room, MonoInteractable disc, float degrees)
    {
        var centre = room.ScreenOf(disc);
        var hold = room.TakeHold(centre + new Vector2(0, -150));
        // Twelve small moves carry the finger along an arc. Each point is worked out from the
        // first hold and not from the one before, so rounding does not add up and the radius stays
        // the same. For 60 degrees the angle goes from -5 to -60 in steps of 5.
        for (var i = 1; i <= 12; i++)
        {
            var a = -degrees * i / 12 * MathF.PI / 180f;
            var d = hold - centre;
            room.MoveTo(
                centre + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a))
            );
        }
        room.Release();
    }

    [Fact]
    public void A_disc_let_go_just_short_of_its_home_across_the_seam_snaps_exactly_home_and_solves()
    {
        using var room = new TestRoom();
        // From 60 to 350 is 70 degrees by the short way, across zero, but 290 by plain
        // subtraction.
        var (_, disc, log) = Sluice(room, 60f, home: 350f);

        Turn(room, disc, 55f);
        room.Wait(1.2f);

        Assert.Equal(["Solved"], log.Events);
        // Measured as a distance between angles, so the check does not depend on how the disc's
        // angle is written after crossing zero.
        Assert.Equal(0f, TurnAngles.Distance(disc.Transform.LocalAngle, 350f), 0.01f);
    }

    [Fact]
    public void The_hint_drops_the_disc_being_turned_and_turns_it_home()
    {
        using var room = new TestRoom();
        var (puzzle, disc, log) = Sluice(room, 120f, home: 0f);
        // The finger still holds the disc when the hint is used, and the release comes only
        // afterwards. That late release must not disturb the turn home.
        room.TakeHold(room.ScreenOf(disc) + new Vector2(0, -150));

        puzzle.UseHint();
        room.Release();
        room.Wait(1.5f);

        Assert.Null(puzzle.curRotating);
        // A hint that finishes the puzzle reports its own completion first and the solving after
        // it.
        Assert.Equal(["HintCompleted", "Solved"], log.Events);
        Assert.Equal(0f, TurnAngles.Distance(disc.Transform.LocalAngle, 0f), 0.01f);
    }
}
