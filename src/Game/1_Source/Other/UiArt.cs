using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The interface's pictures, drawn in content/interface as groups of SVG drawings and named by key:
/// "interface/panels.svg#button-red". The host plugs in the lookup; without one there are no pictures.
/// </summary>
public static class UiArt
{
    public static Func<string, Sprite?> Lookup { get; set; } = static _ => null;

    /// <summary>The picture of a key, or null when the drawing or its group is missing.</summary>
    public static Sprite? Sprite(string key) => Lookup(key);
}
