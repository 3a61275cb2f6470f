using KavrinGames.Lumetra2.Rooms;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Media.Art;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>Content held in memory: files by path, drawings read by the real SVG reader, no sounds but one.</summary>
public sealed class FakeContent : IContent, INamedAssets
{
    public Dictionary<string, string> Files { get; } = [];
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
