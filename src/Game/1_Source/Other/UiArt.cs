using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The interface's pictures, drawn in content/interface as groups of SVG drawings and named by key:
/// "interface/panels.svg#button-red". The host plugs in the lookups; without them there are no pictures.
/// </summary>
public static class UiArt
{
    public static Func<string, Sprite?> Lookup { get; set; } = static _ => null;

    /// <summary>Finds where a group lies in its drawing: design pixels from the drawing's top left, y down.</summary>
    public static Func<string, Rect?> Places { get; set; } = static _ => null;

    /// <summary>The picture of a key, or null when the drawing or its group is missing.</summary>
    public static Sprite? Sprite(string key) => Lookup(key);

    /// <summary>Where the group of a key lies in its drawing, or null when the drawing or its group is missing.</summary>
    public static Rect? Place(string key) => Places(key);
}
