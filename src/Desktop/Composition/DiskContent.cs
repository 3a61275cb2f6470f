using System.Xml;
using System.Xml.Linq;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Rooms;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Media.Art;

namespace Lumetra.Desktop.Composition;

/// <summary>The game's content from a folder on disk: text files, drawings with their location's kit, named sounds.</summary>
public sealed class DiskContent : IContent, INamedAssets
{
    private readonly Func<string, AudioClip?> sound;
    private readonly Func<IEnumerable<string>> soundNames;
    private readonly Dictionary<string, AudioSimpleData> tracks = [];
    private readonly HashSet<string> rooms = [];
    private readonly Dictionary<string, string?> kits = [];

    public DiskContent(
        string folder,
        ArtLibrary art,
        Func<string, AudioClip?> sound,
        Func<IEnumerable<string>> soundNames
    )
    {
        Folder = folder;
        Art = art;
        this.sound = sound;
        this.soundNames = soundNames;
    }

    public string Folder { get; }
    public ArtLibrary Art { get; }
    public INamedAssets Assets => this;

    public string? ReadText(string path)
    {
        var full = Path.Combine(Folder, path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public IArt? LoadArt(string path, ContentErrors errors)
    {
        // Not Art.Get: its reader knows no kits, and a room read through it would lose its location's props.
        if (Art.Loaded(path) is { } loaded)
            return loaded;
        var text = ReadText(path);
        if (text == null)
        {
            errors.Add(new SourceMark("content/" + path, 0, 0), "no such file");
            return null;
        }
        if (path.StartsWith("rooms/", StringComparison.Ordinal))
            rooms.Add(path);
        var kit = KitOf(path) is { } kitPath ? Kit(kitPath, errors) : null;
        return errors.Guard(new SourceMark("content/" + path, 1, 1), () => Art.Load(path, text, kit))
            ? Art.Get(path)
            : null;
    }

    /// <summary>Lets go of every room's drawing but the one in play, with its rasters.</summary>
    public void UnloadRoomsExcept(string? roomFolder)
    {
        foreach (var path in rooms.ToList())
        {
            if (roomFolder != null && path.StartsWith(roomFolder + "/", StringComparison.Ordinal))
                continue;
            Art.Unload(path);
            rooms.Remove(path);
        }
    }

    /// <summary>The kit file of the location a room's file belongs to, such as "locations/ruins/kit.svg"; null for none.</summary>
    public static string? KitOf(string path) =>
        MapLocations.OfRoom(path) is { } location ? $"locations/{location}/kit.svg" : null;

    /// <summary>
    /// The inside of a kit's &lt;defs&gt;, to be merged into a drawing's own; read once, and null, with the error at
    /// its place in the kit, for a kit that cannot be read.
    /// </summary>
    private string? Kit(string path, ContentErrors errors)
    {
        if (kits.TryGetValue(path, out var defs))
            return defs;
        var text = ReadText(path);
        kits[path] = defs = text == null ? null : KitDefs(path, text, errors);
        return defs;
    }

    private static string? KitDefs(string path, string kit, ContentErrors errors)
    {
        try
        {
            XDocument.Parse(kit, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            errors.Add(new SourceMark("content/" + path, e.LineNumber, e.LinePosition), e.Message);
            return null;
        }
        var start = kit.IndexOf("<defs>", StringComparison.Ordinal);
        var end = kit.LastIndexOf("</defs>", StringComparison.Ordinal);
        if (start >= 0 && end > start)
            return kit[(start + 6)..end];
        errors.Add(new SourceMark("content/" + path, 1, 1), "a kit holds its materials and props in one <defs>");
        return null;
    }

    public void Play(string name)
    {
        if (sound(name) is { } clip)
            ProcessorSoundPool.PlaySound(clip);
    }

    public bool Handles(Type type) => type == typeof(AudioClip) || type == typeof(AudioSimpleData);

    public object? Find(Type type, string name)
    {
        var clip = sound(name);
        if (clip == null)
            return null;
        if (type == typeof(AudioClip))
            return clip;
        // One record per track, so that choosing the same track again restarts it as one track.
        if (!tracks.TryGetValue(name, out var track))
            tracks[name] = track = new AudioSimpleData { clip = clip, name = name };
        return track;
    }

    public IEnumerable<string> Names(Type type) => soundNames();
}
