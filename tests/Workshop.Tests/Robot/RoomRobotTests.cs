/*
 * Plays rooms of the real content with their own walkthroughs, and checks both that they win and
 * that the robot reports what goes wrong. Steps reads and parses a walkthrough; a robot then opens
 * the room, starts it, plays the steps and is asked how the room ended. Two tests put a rating
 * card in the way, once by opening its panel directly and once by making the game ask for it.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class RoomRobotTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    /// <summary>
    /// The file is a path within the content folder, and any parse error fails the test at once.
    /// </summary>
    private static IReadOnlyList<WalkStep> Steps(string file)
    {
        var errors = new ContentErrors();
        var steps = Walkthrough.Parse(file, File.ReadAllText(Path.Combine(Content, file)), errors);
        Assert.True(errors.IsEmpty, errors.ToString());
        return steps;
    }

    [Fact]
    public void A_walkthrough_wins_its_room_by_pointer_and_without_its_last_tap_it_fails()
    {
        var walk = Steps("rooms/043/walkthrough.yaml");
        // Finds the index of the last tap, so that Take cuts it and whatever follows. With taps at
        // 0, 2 and 5, Take(5) keeps steps 0 to 4.
        var lastTap = walk.Select((s, i) => (s, i)).Last(p => p.s is TapStep).i;
        var cut = walk.Take(lastTap).ToList();

        using (var robot = RoomRobot.Open(Content, 43, 1))
        {
            Assert.Null(robot.StartRoom());
            // Ends is asked only if Play gave null, so the first problem is the one reported.
            Assert.Null(robot.Play(walk, "walkthrough.yaml") ?? robot.Ends(WalkOutcome.Won, "walkthrough.yaml"));
        }
        // The first robot is disposed at the end of its block, so the second run starts from a
        // newly opened room.
        using (var robot = RoomRobot.Open(Content, 43, 1))
        {
            Assert.Null(robot.StartRoom());
            var problem = robot.Play(cut, "walkthrough.yaml") ?? robot.Ends(WalkOutcome.Won, "walkthrough.yaml");
            Assert.Contains("after the last step: expected the room won", problem);
        }
    }

    [Fact]
    public void The_robot_fails_a_tap_that_something_else_takes()
    {
        using var robot = RoomRobot.Open(Content, 43, 1);
        Assert.Null(robot.StartRoom());
        // The tray itself takes no taps: its jars, drawn over it, take the press.
        Assert.Contains("\"seed-tray\" never took a press", robot.Tap("seed-tray"));
        Assert.Contains("no object \"nowhere\"", robot.Tap("nowhere"));
    }

    [Fact]
    public void A_walkthrough_closes_a_card_that_the_game_put_up_on_its_own_and_goes_on_to_win()
    {
        var walk = Steps("rooms/043/walkthrough.yaml");
        using var robot = RoomRobot.Open(Content, 43, 1);
        Assert.Null(robot.StartRoom());

        // The walkthrough has no step for this card, so Play must put it away by itself.
        KavrinGames.Lumetra2.MonoUI.Default.panelRate.OpenPanel();
        robot.Hand.Wait(1f);

        Assert.Null(robot.Play(walk, "walkthrough.yaml") ?? robot.Ends(WalkOutcome.Won, "walkthrough.yaml"));
    }

    [Fact]
    public void A_rate_request_that_comes_over_a_room_s_opening_dialog_is_put_away_and_the_walkthrough_still_wins()
    {
        const string file = "rooms/028/walkthrough.yaml";
        using var robot = RoomRobot.Open(Content, 28, 1);
        // The request is tied to a place in the level list, so the index of room 28 is looked up
        // by path. It is set before StartRoom so that it is in force when the room opens.
        robot.Boot.Scene.Rate.triggerLevelIndex = robot.Boot.Data.levels.FindIndex(l => l.path == "rooms/028");

        Assert.Null(robot.StartRoom());
        Assert.Null(robot.Play(Steps(file), file) ?? robot.Ends(WalkOutcome.Won, file));
        // Proves that the request really came; without this, a win with no card shown would pass
        // as well.
        Assert.True(KavrinGames.Lumetra2.DataGameMain.Default.RateAppWasRequested);
    }
}
