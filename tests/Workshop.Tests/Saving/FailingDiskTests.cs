/*
 * Repeats one winning run of room 1, each time with a different file operation failing, and judges
 * what is left on disk. A first run without failures counts the operations; Run then plays the
 * room on a FailingDisk in a new folder, and Judge checks the outcome and deletes that folder. The
 * two save files are seeded and remembered before the game opens, so their earlier contents count
 * as a valid state too.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;
using Ondrel.Source;

namespace Lumetra.Workshop.Tests.Saving;

/// <summary>
/// Room 1 won by its walkthrough on real files whose Nth operation fails: the game must play on, and each file must
/// be left holding a state the game asked for, whole.
/// </summary>
public class FailingDiskTests
{
    private static readonly string[] Files = [ProcessorSaveLoad.FileName, ProcessorSaveLoad.PreferencesFileName];

    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    /// <summary>Every how many operations one is failed; 1 turns the loop once for every operation of the run.</summary>
    private static int Stride =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMETRA_FAULT_STRIDE"), out var s) && s > 0 ? s : 3;

    [Theory]
    [InlineData(DiskFault.Broken, false)]
    [InlineData(DiskFault.Broken, true)]
    [InlineData(DiskFault.Full, false)]
    [InlineData(DiskFault.Full, true)]
    [InlineData(DiskFault.ReadOnly, true)]
    public void The_room_is_won_and_each_file_holds_an_asked_for_state_whole_whichever_operation_fails(
        DiskFault fault,
        bool forGood
    )
    {
        // Operations are counted from 1, so failAt 0 matches none and this run only measures how
        // many there are.
        var operations = Run(failAt: 0, forGood: false, fault).Operations;
        // Guards the loop below: with hardly any operations, the test would pass without having
        // tried much.
        Assert.True(operations > 10, $"a run that saves touched its files only {operations} times");
        var problems = new List<string>();
        // With the default stride of 3, operations 1, 4, 7 and so on fail, one in each run.
        for (var n = 1; n <= operations; n += Stride)
            if (Judge(Run(n, forGood, fault), n) is { } problem)
                problems.Add(problem);
        // Problems are gathered over the whole loop, so a failure lists each bad operation and not
        // just the first.
        Assert.Empty(problems);
    }

    private sealed record Outcome(FailingDisk Disk, string Folder, string? Problem)
    {
        /// <summary>
        /// Read from the disk when asked, so it also counts operations made while the robot was
        /// being disposed.
        /// </summary>
        public int Operations => Disk.Operations;
    }

    private static Outcome Run(int failAt, bool forGood, DiskFault fault)
    {
        var folder = Directory.CreateTempSubdirectory("lumetra-disk-").FullName;
        // A player who has played before: the files hold a state that must not be lost.
        File.WriteAllText(
            Path.Combine(folder, ProcessorSaveLoad.PreferencesFileName),
            "bool\tPrivacyPolicyAgreed\ttrue\n"
        );
        File.WriteAllText(
            Path.Combine(folder, ProcessorSaveLoad.FileName),
            "int\tSaveFileVersion\t1\nint\tTotalCrystals\t3\n"
        );
        var disk = new FailingDisk(folder, failAt, forGood, fault);
        // Remember reads past the failure counter, so it does not shift which operation fails. If
        // a write never succeeds, the file still holds this state and is accepted.
        foreach (var name in Files)
            disk.Remember(name);
        using var robot = RoomRobot.Open(Content, 1, seed: 1, agreed: false, files: disk);
        robot.Forgiven = line => line.Contains("Cannot ", StringComparison.Ordinal);
        const string file = "content/rooms/001/walkthrough.yaml";
        var errors = new ContentErrors();
        var path = Path.Combine(Content, "rooms", "001", "walkthrough.yaml");
        var walk = Walkthrough.Parse(file, File.ReadAllText(path), errors);
        // Each part runs only if the one before gave null, so a walkthrough with parse errors is
        // never played.
        var problem =
            (errors.IsEmpty ? null : errors.ToString())
            ?? robot.StartRoom()
            ?? robot.Play(walk, file)
            ?? robot.Ends(WalkOutcome.Won, file);
        return new Outcome(disk, folder, problem);
    }

    private static string? Judge(Outcome run, int n)
    {
        try
        {
            if (run.Problem != null)
                return $"operation {n} failed: the game did not play on: {run.Problem}";
            foreach (var name in Files)
            {
                // Read straight from the folder, since a read through the failing disk could
                // itself fail.
                var bytes = File.ReadAllBytes(Path.Combine(run.Folder, name));
                if (!SaveFileFormat.TryParse(bytes, []))
                    return $"operation {n} failed: {name} is not whole";
                // Compared byte by byte with every state asked for, not just the newest, because a
                // failed write may rightly leave an older one.
                if (!run.Disk.StatesOf(name).Any(s => s.AsSpan().SequenceEqual(bytes)))
                    return $"operation {n} failed: {name} holds a state the game never asked for";
            }
            return null;
        }
        finally
        {
            // Runs on each return above, so a judged run leaves no folder behind.
            Directory.Delete(run.Folder, recursive: true);
        }
    }
}
