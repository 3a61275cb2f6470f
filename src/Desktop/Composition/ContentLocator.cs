namespace Lumetra.Desktop.Composition;

/// <summary>Finds the game's content folder: the one beside the program, or the nearest one above the working folder.</summary>
public static class ContentLocator
{
    public const string Marker = "game.yaml";

    /// <summary>
    /// The given folder, else the first found: by default beside the program (the copy it was built with), or, for
    /// the tools that edit content, above the working folder first (the content being made).
    /// </summary>
    public static string? Find(string? given = null, bool workingFolderFirst = false)
    {
        if (given != null)
            return File.Exists(Path.Combine(given, Marker)) ? Path.GetFullPath(given) : null;
        string[] starts = workingFolderFirst
            ? [Directory.GetCurrentDirectory(), AppContext.BaseDirectory]
            : [AppContext.BaseDirectory, Directory.GetCurrentDirectory()];
        foreach (var start in starts)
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
