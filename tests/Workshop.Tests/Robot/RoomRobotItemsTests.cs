/*
 * Plays the item room of ItemsContent by pointer: picking items up, using them from the strip,
 * opening and closing close-ups, and getting past a card of the game's own. Robot calls return
 * null on success and a problem text otherwise. Each test opens its own content folder and starts
 * the room before any other step.
 */
using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;
using Ondrel.Source;

namespace Lumetra.Workshop.Tests.Robot;

public class RoomRobotItemsTests
{
    /// <summary>
    /// Any parse error fails the test, so a faulty walkthrough is not mistaken for a robot that
    /// cannot play it.
    /// </summary>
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

        // No call to Ends is needed, as the walkthrough closes with its own check for the win.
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
        // A refused use is no problem in itself: the drag was made, so Use returns null, and the
        // refusal shows only in the room not being won below.
        Assert.Null(robot.Use("crank", "door"));
        Assert.Contains("expected the room won", robot.Ends(WalkOutcome.Won, "walkthrough.yaml"));
    }

    [Fact]
    public void A_tap_on_an_item_that_the_strip_holds_is_made_on_its_cell_and_opens_the_item_s_close_up()
    {
        using var content = new ItemsContent();
        using var robot = RoomRobot.Open(content.Folder, 901, 1);
        Assert.Null(robot.StartRoom());

        Assert.Null(robot.Tap("tin"));
        robot.Hand.Wait(1.2f);
        // The first tap only picks the tin up, so no close-up may be open yet; the second tap
        // finds it in the strip.
        Assert.Null(ActorPopup.curActive);
        Assert.Null(robot.Tap("tin"));
        robot.Hand.Wait(1.2f);

        Assert.Equal("tin-look", ActorPopup.curActive?.GameObject.Name);
        Assert.Null(robot.ClosePopup());
        Assert.Null(ActorPopup.curActive);
    }

    [Fact]
    public void A_card_that_the_game_opens_over_the_room_is_closed_as_a_player_would_and_the_walkthrough_goes_on()
    {
        // The sixth level of the list is where the game asks for a rating, a second after the room shows.
        using var content = new ItemsContent(rooms: 6);
        // Six rooms are numbered 901 to 906, so 906 is the sixth level.
        using var robot = RoomRobot.Open(content.Folder, 906, 1);
        Assert.Null(robot.StartRoom());
        robot.Hand.Wait(1.5f);
        Assert.Equal(MonoPanel.State.Opened, MonoUI.Default.panelRate.CurState);

        Assert.Null(robot.Play(Steps(ItemsContent.Walk), "walkthrough.yaml"));
    }
}
