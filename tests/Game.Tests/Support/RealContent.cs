using KavrinGames.Lumetra2.Rooms;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Media.Art;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>The game's own content folder, its drawings read by the real SVG reader; every sound it names is silent.</summary>
public sealed class RealContent : IContent, INamedAssets
{
    public static string Folder { get; } = Find();

    public INamedAssets Assets => this;

    /// <summary>The rooms of the content folder by number, such as "043".</summary>
    public static IEnumerable<string> Rooms =>
        Directory.GetDirectories(Path.Combine(Folder, "rooms")).Select(Path.GetFileName).Order()!;

    public string? ReadText(string path)
    {
        var file = Path.Combine(Folder, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>A drawing with its location's kit, as the game reads it.</summary>
    public IArt? LoadArt(string path, ContentErrors errors) =>
        ReadText(path) is { } text
            ? new SvgArt(
                text,
                path,
                MapLocations.OfRoom(path) is { } place ? ReadText($"locations/{place}/kit.svg") : null
            )
            : null;

    public void Play(string sound) { }

    public bool Handles(Type type) => type == typeof(AudioClip) || type == typeof(AudioSimpleData);

    public object? Find(Type type, string name) =>
        type == typeof(AudioClip)
            ? AudioClip.Silent(name, 1f)
            : new AudioSimpleData { clip = AudioClip.Silent(name, 30f), name = name };

    /// <summary>The names of the game's own sounds, so that a room's play steps are checked as the game checks them.</summary>
    public IEnumerable<string> Names(Type type) => SoundNames.Value;

    private static readonly Lazy<IReadOnlyList<string>> SoundNames = new(() =>
        Lumetra.Media.Sound.SoundLibrary.Load(Path.Combine(Folder, "sounds")).Names
    );

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, GameData.Path)))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the tests");
    }
}
