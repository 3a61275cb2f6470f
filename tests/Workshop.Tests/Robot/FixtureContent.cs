using System.Text.RegularExpressions;
using Lumetra.Desktop.Composition;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A scratch content folder: the game's own sounds, interface, words and settings, with the rooms of a fixture folder
/// of this project as its only levels.
/// </summary>
public sealed partial class FixtureContent : IDisposable
{
    public FixtureContent(string fixture)
    {
        var source = ContentLocator.Find(workingFolderFirst: true)!;
        var rooms = Path.Combine(AppContext.BaseDirectory, "Robot", fixture, "rooms");
        Folder = Directory.CreateTempSubdirectory("lumetra-" + fixture.ToLowerInvariant() + "-").FullName;
        foreach (var dir in new[] { "sounds", "interface", "text" })
            Copy(Path.Combine(source, dir), Path.Combine(Folder, dir));
        Copy(rooms, Path.Combine(Folder, "rooms"));
        var levels = Directory
            .GetDirectories(rooms)
            .Order(StringComparer.Ordinal)
            .Select(room =>
            {
                var guid = Guid().Match(File.ReadAllText(Path.Combine(room, "room.yaml"))).Groups[1].Value;
                return $"    - {{ path: rooms/{Path.GetFileName(room)}, guid: {guid} }}\n";
            });
        // The game's level list gives way to the fixture's; every other setting stays the game's.
        var game = File.ReadAllText(Path.Combine(source, "game.yaml"));
        File.WriteAllText(
            Path.Combine(Folder, "game.yaml"),
            LevelList().Replace(game, "$1" + string.Concat(levels), 1)
        );
    }

    public string Folder { get; }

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
