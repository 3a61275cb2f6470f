using KavrinGames.Lumetra2.Rooms;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Media.Art;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>Content held in memory: files by path, drawings read by the real SVG reader, no sounds but one.</summary>
public sealed class FakeContent : IContent, INamedAssets
{
    public Dictionary<string, string> Files { get; } = [];

    /// <summary>Content of one room, rooms/001, of this drawing and room.yaml.</summary>
    public static FakeContent Room(string art, string yaml)
    {
        var content = new FakeContent();
        content.Files["rooms/001/art.svg"] = art;
        content.Files["rooms/001/room.yaml"] = yaml;
        return content;
    }

    /// <summary>Builds rooms/001 under a holder of its own, not yet awake: the room, or null, and every mistake.</summary>
    public (Lumetra.Engine.Scene.GameObject? Root, ContentErrors Errors) Build(
        Lumetra.Engine.World world,
        ComponentTypes types
    )
    {
        var errors = new ContentErrors();
        var root = new RoomBuilder(world, this, types).Build(
            "rooms/001",
            world.CreateObject("holder").Transform,
            errors
        );
        return (root, errors);
    }

    public List<string> Played { get; } = [];

    public INamedAssets Assets => this;

    public string? ReadText(string path) => Files.GetValueOrDefault(path);

    public IArt? LoadArt(string path, ContentErrors errors) =>
        Files.TryGetValue(path, out var text) ? new SvgArt(text, path) : null;

    public void Play(string sound) => Played.Add(sound);

    public bool Handles(Type type) => type == typeof(AudioClip) || type == typeof(AudioSimpleData);

    public object? Find(Type type, string name) =>
        name != "tick" ? null
        : type == typeof(AudioClip) ? AudioClip.Silent("tick", 0.2f)
        : new AudioSimpleData { clip = AudioClip.Silent("tick", 0.2f), name = "tick" };

    public IEnumerable<string> Names(Type type) => ["tick"];
}
