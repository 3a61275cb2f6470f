using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

/// <summary>The game's own sound folder, read and rendered once for all the tests that listen to it.</summary>
internal static class ShippedSounds
{
    public static string Folder { get; } = Find();

    private static readonly Lazy<SoundLibrary> library = new(() =>
    {
        var sounds = SoundLibrary.Load(Folder);
        sounds.Prepare(sounds.Names);
        return sounds;
    });

    public static SoundLibrary Library => library.Value;

    public static float[] Samples(string name) => Library.Make(name).Samples;

    /// <summary>The names of one kind of sound, one test case each, read without rendering anything.</summary>
    public static TheoryData<string> Named(Func<SoundLibrary, string, bool> which)
    {
        var names = SoundLibrary.Load(Folder);
        var data = new TheoryData<string>();
        foreach (var name in names.Names.Where(n => which(names, n)))
            data.Add(name);
        return data;
    }

    public static bool IsMusic(SoundLibrary _, string name) => name.StartsWith("music.", StringComparison.Ordinal);

    /// <summary>The loops of things being moved: every loop that is not music.</summary>
    public static bool IsDrag(SoundLibrary sounds, string name) => sounds.Loops(name) && !IsMusic(sounds, name);

    public static bool IsEffect(SoundLibrary sounds, string name) => !sounds.Loops(name);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "sounds");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/sounds is not above the test's folder");
    }

    /// <summary>A scratch folder with the given recipe files, for a test that needs its own.</summary>
    public static string Scratch(params (string Path, string Text)[] files)
    {
        var root = Path.Combine(Path.GetTempPath(), "lumetra-sound-" + Guid.NewGuid().ToString("N"));
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        Directory.CreateDirectory(root);
        return root;
    }
}
