using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class RoomRobotItemsTests
{
    private static IReadOnlyList<WalkStep> Steps(string text)
    {
        var errors = new ContentErrors();
        var steps = Walkthrough.Parse("walkthrough.yaml", text, errors);
        Assert.True(errors.IsEmpty, errors.ToString());
        return steps;
    }

    [Fact]
    public void The_robot_drags_items_out_of_the_strip_and_closes_a_close_up_to_win_a_room_by_pointer()
    {
        using var content = new ItemsContent();
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        Assert.Null(robot.StartRoom());

        Assert.Null(robot.Play(Steps(ItemsContent.Walk), "walkthrough.yaml"));
    }

    [Fact]
    public void The_robot_fails_a_use_of_an_item_that_it_does_not_hold_or_that_the_place_refuses()
    {
        using var content = new ItemsContent();
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        Assert.Null(robot.StartRoom());

        Assert.Contains("\"crank\" is not in the inventory", robot.Use("crank", "pump"));
        Assert.Null(robot.Tap("crank"));
        Assert.Null(robot.Use("crank", "door"));
        Assert.Contains("expected the room won", robot.Ends(WalkOutcome.Won, "walkthrough.yaml"));
    }

    [Fact]
    public void The_robot_follows_an_item_s_hint_by_dragging_the_item_from_the_cell_shown_to_the_place_shown()
    {
        using var content = new ItemsContent(hints: true);
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        Assert.Null(robot.StartRoom());

        Assert.Null(robot.PlayByHints());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_card_that_opens_over_the_room_is_closed_by_its_own_button_and_the_walkthrough_goes_on(float after)
    {
        using var content = new ItemsContent();
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        Assert.Null(robot.StartRoom());
        var rate = KavrinGames.Lumetra2.MonoUI.Default.panelRate;

        // Opened before the first step, or while the robot reaches for a later target.
        Ondrel.Source.ProcessorDeferredOperation.Default.Add(rate.OpenPanel, true, false, after);
        if (after == 0)
            robot.Hand.Wait(0.1f);

        Assert.Null(robot.Play(Steps(ItemsContent.Walk), "walkthrough.yaml"));
    }

    [Fact]
    public void The_request_to_rate_the_game_that_comes_with_its_room_is_closed_before_the_walkthrough_begins()
    {
        using var content = new ItemsContent();
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        var rate = robot.Boot.World.FindAll<KavrinGames.Lumetra2.MonoPanelRate>(includeInactive: true).Single();
        rate.triggerLevelIndex = 0;

        Assert.Null(robot.StartRoom());

        Assert.True(KavrinGames.Lumetra2.DataGameMain.Default.RateAppWasRequested);
        Assert.Null(robot.Play(Steps(ItemsContent.Walk), "walkthrough.yaml"));
    }
}
