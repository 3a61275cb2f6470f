using System.Text.RegularExpressions;
using Lumetra.Desktop.Composition;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A content folder of the game's own sounds, interface, words and settings whose level list holds only the rooms
/// written into it, in the order they were added.
/// </summary>
public sealed partial class ScratchGame : IDisposable
{
    private readonly string source = ContentLocator.Find(workingFolderFirst: true)!;
    private readonly List<string> levels = [];

    public ScratchGame(string name)
    {
        Folder = Directory.CreateTempSubdirectory("lumetra-" + name + "-").FullName;
        foreach (var dir in new[] { "sounds", "interface", "text" })
            Copy(Path.Combine(source, dir), Path.Combine(Folder, dir));
        WriteList();
    }

    public string Folder { get; }

    /// <summary>A room of these files (art.svg, room.yaml, …) as the list's next level.</summary>
    public void AddRoom(string number, string guid, IReadOnlyDictionary<string, string> files)
    {
        var room = Directory.CreateDirectory(Path.Combine(Folder, "rooms", number)).FullName;
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(room, name), text);
        Add(number, guid);
    }

    /// <summary>A room folder copied whole as the list's next level; its identity is read from its room.yaml.</summary>
    public void CopyRoom(string from)
    {
        var number = Path.GetFileName(from);
        Copy(from, Path.Combine(Folder, "rooms", number));
        Add(number, Guid().Match(File.ReadAllText(Path.Combine(from, "room.yaml"))).Groups[1].Value);
    }

    private void Add(string number, string guid)
    {
        levels.Add($"    - {{ path: rooms/{number}, guid: {guid} }}\n");
        WriteList();
    }

    // The game's level list gives way to the scratch one; every other setting stays the game's.
    private void WriteList()
    {
        var game = File.ReadAllText(Path.Combine(source, "game.yaml"));
        File.WriteAllText(
            Path.Combine(Folder, "game.yaml"),
            LevelList().Replace(game, "$1" + string.Concat(levels), 1)
        );
    }

    [GeneratedRegex(@"^\s*guid:\s*([0-9a-f]{32})", RegexOptions.Multiline)]
    private static partial Regex Guid();

    [GeneratedRegex(@"(^  levels:\n)(?:    - .*\n)*", RegexOptions.Multiline)]
    private static partial Regex LevelList();

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
