/*
 * Plays the board room of BoardContent with a robot that drags by pointer, first from written
 * steps and then by following the game's own hints. Play, PlayByHints and StartRoom return null
 * when all went well and a problem text otherwise, so the tests assert null and then look at the
 * win. The content is declared before the robot, so the robot is disposed while its folder still
 * exists.
 */
using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class RoomRobotDragTests
{
    /// <summary>
    /// Parse errors fail the test here, before a half-read list of steps can be played.
    /// </summary>
    private static IReadOnlyList<WalkStep> Steps(string text)
    {
        var errors = new ContentErrors();
        var steps = Walkthrough.Parse("walkthrough.yaml", text, errors);
        Assert.True(errors.IsEmpty, errors.ToString());
        return steps;
    }

    // The bead rests on the way point it is dragged to, or the room is not won: a drag that lands short is no win.
    [Theory]
    [InlineData("- drag: bead\n  to: wp-c\n", true)]
    [InlineData("- drag: bead\n  by: [600, 0]\n", true)]
    [InlineData("- drag: bead\n  to: wp-b\n", false)]
    public void A_walkthrough_drags_a_piece_along_its_rail_by_pointer_onto_the_way_point_it_aims_at(
        string drag,
        bool wins
    )
    {
        using var content = new BoardContent();
        using var robot = RoomRobot.Open(content.Folder, 903, 1);
        Assert.Null(robot.StartRoom());

        var problem = robot.Play(Steps("- tap: case\n- wait: 1.2\n" + drag), "walkthrough.yaml");

        Assert.Null(problem);
        // Ends gives null only if the room was won. The drag to wp-b is therefore a step that
        // succeeds, as Play returns null, in a room that is still not won.
        Assert.Equal(wins, robot.Ends(WalkOutcome.Won, "walkthrough.yaml") == null);
    }

    [Fact]
    public void The_robot_follows_a_drag_hint_until_the_piece_rests_where_the_hand_slid()
    {
        using var content = new BoardContent();
        using var robot = RoomRobot.Open(content.Folder, 903, 1);
        Assert.Null(robot.StartRoom());

        Assert.Null(robot.PlayByHints());
        Assert.True(robot.Won);
    }

    [Fact]
    public void The_robot_makes_a_drag_hint_at_its_first_showing_when_the_view_first_glides_to_a_piece_out_of_sight()
    {
        using var content = BoardContent.InRoom();
        using var robot = RoomRobot.Open(content.Folder, 903, 1);
        Assert.Null(robot.StartRoom());
        var shown = 0;
        KavrinGames.Lumetra2.MonoLevelHint.OnHintUsed += _ => shown++;

        Assert.Null(robot.PlayByHints());
        Assert.True(robot.Won);
        // The count is exact: one more OnHintUsed would fail the test even though the room was
        // won.
        Assert.Equal(2, shown);
    }
}
