using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A designer's scene event: its identity is the key that the graphs hear.</summary>
public sealed class DataEvent
{
    public ComponentGUID componentGUID = new();

    public string ID => componentGUID.id;

    /// <summary>An event named in content by its key, one word.</summary>
    public static DataEvent Parse(string text) => new() { componentGUID = ComponentGUID.Parse(text) };

    public override string ToString() => ID;
}
