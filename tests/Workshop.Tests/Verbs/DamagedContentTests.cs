/*
 * Damages one file in a copy of the content, runs the check verb on that copy and expects exit
 * code 1 and a line that starts with the file's path, line and column. Each row of the theory
 * pairs a file with one kind of damage, and Check catches what the verb prints.
 */
using System.Text.RegularExpressions;
using Lumetra.Workshop.Tests.Robot;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Verbs;

/// <summary>Content files damaged as disks and editors damage them: check names the file and the place, and ends.</summary>
public partial class DamagedContentTests
{
    public enum Damage
    {
        CutInHalf,
        Zeros,
        Garbage,
    }

    [Theory]
    [InlineData("rooms/001/art.svg", Damage.CutInHalf)]
    [InlineData("rooms/001/room.yaml", Damage.CutInHalf)]
    [InlineData("rooms/001/walkthrough.yaml", Damage.Garbage)]
    [InlineData("locations/house/kit.svg", Damage.Zeros)]
    [InlineData("game.yaml", Damage.CutInHalf)]
    [InlineData("story/dialogs.yaml", Damage.Garbage)]
    [InlineData("text/de.yaml", Damage.Zeros)]
    [InlineData("sounds/wood.yaml", Damage.Garbage)]
    [InlineData("interface/menus.svg", Damage.CutInHalf)]
    public void Check_reports_a_damaged_file_at_its_place_and_does_not_crash(string file, Damage damage)
    {
        using var content = new ContentCopy();
        // One room is enough to show it, and keeps the run short.
        foreach (var room in Directory.GetDirectories(Path.Combine(content.Folder, "rooms")))
            if (Path.GetFileName(room) is not ("001" or "002"))
                Directory.Delete(room, recursive: true);
        content.KeepTheFirst(2);
        var path = Path.Combine(content.Folder, file);
        var bytes = File.ReadAllBytes(path);
        // For a file of 300 bytes, CutInHalf keeps the first 150, while Zeros puts 64 zero bytes
        // after the first 100 and loses nothing, giving 364. Garbage inserts its text at that same
        // point.
        File.WriteAllBytes(
            path,
            damage switch
            {
                Damage.CutInHalf => bytes[..(bytes.Length / 2)],
                Damage.Zeros => [.. bytes[..(bytes.Length / 3)], .. new byte[64], .. bytes[(bytes.Length / 3)..]],
                _ =>
                [
                    .. bytes[..(bytes.Length / 3)],
                    .. "\n]]{{ <<:: \t- -\n"u8.ToArray(),
                    .. bytes[(bytes.Length / 3)..],
                ],
            }
        );

        var (code, output) = Check(content.Folder);

        Assert.Equal(1, code);
        Assert.Matches(new Regex($@"(?m)^content/{Regex.Escape(file)}:[1-9]\d*:\d+: "), output);
    }

    private static (int Code, string Output) Check(string folder)
    {
        var before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            // Tuple elements are evaluated left to right, so the output is read after the verb has
            // finished.
            return (CheckVerb.Run(folder, new Arguments([], new HashSet<string>())), output.ToString());
        }
        finally
        {
            Console.SetOut(before);
        }
    }
}
