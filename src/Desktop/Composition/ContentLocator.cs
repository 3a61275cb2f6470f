namespace Lumetra.Desktop.Composition;

/// <summary>Finds the game's content folder: the one beside the program, or the nearest one above the working folder.</summary>
public static class ContentLocator
{
    public const string Marker = "game.yaml";

    public static string? Find(string? given = null)
    {
        if (given != null)
            return File.Exists(Path.Combine(given, Marker)) ? Path.GetFullPath(given) : null;
        foreach (var start in (string[])[AppContext.BaseDirectory, Directory.GetCurrentDirectory()])
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, Marker)))
                    return candidate;
            }
        }
        return null;
    }
}
