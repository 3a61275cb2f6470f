/*
 * Plays each room found in the content folder through the Workshop's robot, one theory case per
 * room. The playing tests call PlayVerb, where a null result is a pass and anything else fails the
 * assertion. The last two tests open a robot themselves through Started and let a Listener judge
 * the room.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Robot;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>Every room of the content, played by the robot as the Workshop plays it, on a fixed seed.</summary>
public class EveryRoomTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    public static TheoryData<int> Rooms() => [.. RoomSelection.Existing(Content).Order()];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_room_is_lost_by_its_losing_run_restarted_and_won_by_its_walkthrough(int room) =>
        Assert.Null(PlayVerb.PlayRoom(Content, room, seed: 1));

    /// <summary>
    /// These rooms run with seeds other than the 1 used above, so a walkthrough that suits only one
    /// draw is caught.
    /// </summary>
    [Theory]
    [InlineData(22, 2)]
    [InlineData(39, 3)]
    [InlineData(42, 4)]
    [InlineData(55, 5)]
    public void A_room_that_draws_its_order_by_chance_is_won_by_its_walkthrough_on_another_draw(int room, int seed) =>
        Assert.Null(PlayVerb.PlayRoom(Content, room, seed));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_room_is_won_by_its_hints_alone(int room) =>
        Assert.Null(PlayVerb.PlayByHints(Content, room, seed: 1));

    /// <summary>
    /// The seed is fixed, so a failing room can be played again with the same seed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void After_a_monkey_s_random_presses_the_room_is_still_won_by_its_hints(int room) =>
        Assert.Null(PlayVerb.PlayByMonkey(Content, room, seed: 7));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_thing_that_takes_a_tap_at_the_start_answers_it_with_a_sound_or_a_move(int room)
    {
        using var robot = Started(room);
        // Silent must come back empty; whatever it holds is shown in the failure message.
        Assert.Empty(new Listener(robot).Silent());
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Something_in_the_room_moves_gently_while_nobody_touches_it(int room)
    {
        using var robot = Started(room);
        Assert.True(new Listener(robot).Restless());
    }

    /// <summary>A robot in the room, playable, as a player meets it.</summary>
    private static RoomRobot Started(int room)
    {
        // The caller owns the returned robot and must dispose it, as both tests do with using.
        var robot = RoomRobot.Open(Content, room, seed: 1);
        // Null means that the room started; stopping here keeps a failed start from being read as
        // a silent or still room.
        Assert.Null(robot.StartRoom());
        return robot;
    }
}
