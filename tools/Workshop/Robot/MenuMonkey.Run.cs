using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class MenuMonkey
{
    /// <summary>
    /// One run on the save of a player who has won every room but the last and found the diary's pages, and who has
    /// not yet agreed to the policy, earned a crystal or been asked to rate: the monkey's presses, then the way out
    /// of whatever it left, the menus' buttons tried, and the next room reached by Start and won by its walkthrough.
    /// Null when all of it held; else the problem, with the monkey's last presses.
    /// </summary>
    public static string? Run(string content, int seed, int actions) => Run(content, seed, actions, out _);

    /// <summary>The same, telling how many of the monkey's actions began on each screen.</summary>
    public static string? Run(string content, int seed, int actions, out IReadOnlyDictionary<string, int> screens)
    {
        var files = new MemoryFileStore();
        SaveOfAPlayerNearTheEnd(content, seed, files);
        using var robot = RoomRobot.Open(content, room: 0, seed, agreed: false, files: files);
        var monkey = new MenuMonkey(robot, new Random(seed));
        var done = monkey.Play(actions);
        screens = monkey.Screens;
        robot.Hand.Wait(1f);
        var trail = $" (after [{string.Join(", ", done)}])";
        if (robot.Errors.FirstOrDefault() is { } error)
            return "logged: " + error + trail;
        var way = new MenuWayOut(robot);
        var problem = way.LeaveForTheMenu() ?? way.TryTheMenu() ?? way.WinTheNextRoom(content);
        if (problem == null && robot.Errors.FirstOrDefault() is { } late)
            problem = "logged: " + late;
        return problem == null ? null : problem + trail;
    }

    /// <summary>Writes the save before the game starts, as the game itself would have left it.</summary>
    private static void SaveOfAPlayerNearTheEnd(string content, int seed, IFileStore files)
    {
        var entries = new Dictionary<string, object>();
        using (var probe = RoomRobot.Open(content, room: 0, seed, agreed: false))
        {
            var data = probe.Boot.Data;
            foreach (var level in data.levels.Take(data.levels.Count - 1))
                entries[level.guid + MonoLevelController.SaveKeyIsResolved] = true;
            foreach (var note in data.diaryNotes)
                entries[note.SaveKeyIsUnlocked] = true;
        }
        files.Write(ProcessorSaveLoad.FileName, SaveFileFormat.Write(entries));
    }
}
