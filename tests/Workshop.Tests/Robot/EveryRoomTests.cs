using Lumetra.Desktop.Composition;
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
}
