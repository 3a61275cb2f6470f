/*
 * Builds a small room from drawn art and a room description, and tests the switch lock that the
 * RoomBuilder makes of them. Frame feeds both texts through FakeContent, awakens and launches the
 * result and hands back the lock with its event log. The test then taps one switch and checks
 * looks, events and input without letting time pass.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level016;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Rooms;
using Lumetra.Engine.Content;

namespace Game.Tests.Levels.Level016;

public class ActorObstacleLevel016LockTests
{
    // Two flags on a frame, each drawn up and down; the first starts down, the second up.
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <g id="frame"><rect x="700" y="500" width="500" height="40" fill="#432"/></g>
          <g id="red">
            <g id="red-down"><rect x="760" y="1000" width="120" height="100" fill="#c33"/></g>
            <g id="red-up"><rect x="760" y="600" width="120" height="100" fill="#c33"/></g>
          </g>
          <g id="blue">
            <g id="blue-up"><rect x="1000" y="600" width="120" height="100" fill="#33c"/></g>
            <g id="blue-down"><rect x="1000" y="1000" width="120" height="100" fill="#33c"/></g>
          </g>
        </svg>
        """;

    /// <summary>
    /// The order under button is the order of the view groups: red lists its down look first and
    /// blue its up look, which fits their isToggledOn values. Blue is already in the required
    /// state, so one tap on red completes the lock.
    /// </summary>
    private const string Yaml = """
        objects:
          frame:
            collider: none
            ActorObstacleLevel016Lock: { switchers: [red, blue], requiredState: [true, true] }
          red:
            button: [red-down, red-up]
            ActorLevel016LockSwitcher: { monoInteractable: red, isToggledOn: false }
          blue:
            button: [blue-up, blue-down]
            ActorLevel016LockSwitcher: { monoInteractable: blue, isToggledOn: true }
        """;

    private static (ActorObstacleLevel016Lock Lock, PuzzleLog Log) Frame(TestRoom room)
    {
        var content = new FakeContent();
        content.Files["rooms/001/art.svg"] = Art;
        content.Files["rooms/001/room.yaml"] = Yaml;
        var errors = new ContentErrors();
        var root = new RoomBuilder(room.World, content).Build("rooms/001", room.Holder, errors);
        // Checked before root is used, so that a mistake in the texts above fails with the
        // builder's own messages.
        Assert.True(errors.IsEmpty, string.Join("\n", errors.Lines));
        // The built tree is awakened before the launch, and the lock takes taps only after both.
        room.World.Awaken(root!);
        room.Launch();
        var puzzle = root!.GetComponentInChildren<ActorObstacleLevel016Lock>()!;
        puzzle.Interactable = true;
        return (puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void A_switch_on_a_button_shows_the_button_s_looks_and_the_tap_that_completes_the_lock_solves_it_at_once()
    {
        using var room = new TestRoom();
        var (puzzle, log) = Frame(room);
        var red = puzzle.switchers[0];
        // The description gives the switch no looks of its own, so these two groups have to come
        // from the button's list.
        Assert.Equal(2, red.componentView.viewGroups.Count);
        Assert.Equal("red-down", red.componentView.viewGroups[0].gameObjects[0]!.Name);

        room.Tap(red.monoInteractable);

        // Read straight after the tap with no wait: the look, the event and the locking must not
        // depend on an animation.
        Assert.Equal(1, red.componentView.CurViewGroup);
        Assert.Equal(["Solved"], log.Events);
        Assert.False(puzzle.Interactable);
        // Solving also closes the single switches, not just the lock.
        Assert.All(puzzle.switchers, s => Assert.False(s.monoInteractable.Interactable));
    }
}
