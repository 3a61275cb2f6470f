using System.Text.RegularExpressions;
using Lumetra.Desktop.Composition;

namespace Lumetra.Workshop.Tests.Robot;

/// <summary>A scratch copy of the real content, to be changed by a test and deleted after it.</summary>
public sealed partial class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var real = ContentLocator.Find(workingFolderFirst: true)!;
        Folder = Directory.CreateTempSubdirectory("lumetra-content-").FullName;
        foreach (var file in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(real, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder { get; }

    /// <summary>The level list of game.yaml, by path, in its order.</summary>
    public IReadOnlyList<string> Levels =>
        [.. LevelLine().Matches(File.ReadAllText(GameYaml)).Select(m => m.Groups["path"].Value)];

    private string GameYaml => Path.Combine(Folder, "game.yaml");

    /// <summary>
    /// Lengthens the level list with a copy of each of its rooms, under the next free numbers and with identities
    /// of their own, so that the copies are rooms that no save has seen.
    /// </summary>
    public void DoubleTheList()
    {
        var yaml = File.ReadAllText(GameYaml);
        var lines = LevelLine().Matches(yaml).ToList();
        var number = lines.Max(m => int.Parse(m.Groups["path"].Value[^3..]));
        var added = new List<string>();
        foreach (var line in lines)
        {
            var from = Path.Combine(Folder, line.Groups["path"].Value);
            var path = $"rooms/{++number:D3}";
            Directory.CreateDirectory(Path.Combine(Folder, path));
            foreach (var file in Directory.EnumerateFiles(from))
            {
                var text = File.ReadAllText(file);
                if (Path.GetFileName(file) == "room.yaml")
                    text = Guid().Replace(text, m => Reversed(m.Value));
                File.WriteAllText(Path.Combine(Folder, path, Path.GetFileName(file)), text);
            }
            added.Add($"    - {{ path: {path}, guid: {Reversed(line.Groups["guid"].Value)} }}");
        }
        var end = lines[^1].Index + lines[^1].Length;
        File.WriteAllText(GameYaml, yaml[..end] + "\n" + string.Join("\n", added) + yaml[end..]);
    }

    /// <summary>Shortens the level list to its first rooms; the others stay on disk, in no list.</summary>
    public void KeepTheFirst(int count)
    {
        var yaml = File.ReadAllText(GameYaml);
        var lines = LevelLine().Matches(yaml).ToList();
        if (lines.Count <= count)
            return;
        var (cut, end) = (lines[count - 1].Index + lines[count - 1].Length, lines[^1].Index + lines[^1].Length);
        File.WriteAllText(GameYaml, yaml[..cut] + yaml[end..]);
    }

    private static string Reversed(string guid) => new([.. guid.Reverse()]);

    [GeneratedRegex(@"^    - \{ path: (?<path>rooms/\d{3}), guid: (?<guid>[0-9a-f]{32}) \}$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();

    [GeneratedRegex("[0-9a-f]{32}")]
    private static partial Regex Guid();

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
