using KavrinGames.Lumetra2;
using Lumetra.Workshop.Robot;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>One game that goes from room to room as a level button would, without a new game for each.</summary>
public sealed class RoomOpener : IDisposable
{
    private readonly int first;

    public RoomOpener(string content, IReadOnlyList<int> rooms)
    {
        first = rooms[0];
        Robot = RoomRobot.Open(content, first, seed: 1);
    }

    public RoomRobot Robot { get; }

    /// <summary>Opens the room and waits until it can be played; null when it could.</summary>
    public string? Open(int room)
    {
        // The robot reads on through the story that opens its own room; no other room has one at its door.
        if (room == first)
            return Robot.StartRoom();
        var path = $"rooms/{room:D3}";
        if (Robot.Boot.Data.levels.FirstOrDefault(l => l.path == path) is not { } level)
            return "not in the level list";
        // A room just opened plays its first moments before a level button would be reached.
        Robot.Hand.Wait(1f);
        ProcessorGameSession.Default.StartLevel(level);
        var opened = Robot.Hand.WaitUntil(
            () =>
                RoomRobot.RoomPath == path
                && !LoadingScreen.Default.IsOpened
                && MonoLevelController.Default is { CurState: MonoLevelController.States.Play },
            20f
        );
        if (!opened)
            return $"did not open (at {RoomRobot.RoomPath}, loading {LoadingScreen.Default.IsOpened}, level {MonoLevelController.Default?.CurState}, ui {MonoUI.Default.CurState})";
        // As a player looks before touching: the loading screen's fade is over by then.
        Robot.Hand.Wait(1.2f);
        return null;
    }

    public void Dispose() => Robot.Dispose();
}
