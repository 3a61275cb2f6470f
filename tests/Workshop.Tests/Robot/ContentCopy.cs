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

    [GeneratedRegex(@"^    - \{ path: (?<path>rooms/\d{3}), guid: (?<guid>[0-9a-f]{32}) \}$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
