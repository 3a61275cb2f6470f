using System.Collections.ObjectModel;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>How a renderer meets the sprite masks around it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>Anything drawn in the world: its sorting layer and order, and its own switches for the shader.</summary>
public abstract class Renderer : Component
{
    private HashSet<string>? keywords;

    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Switches a keyword on this renderer's own material only.</summary>
    public void SetKeyword(string keyword, bool on)
    {
        keywords ??= [];
        if (on)
            keywords.Add(keyword);
        else
            keywords.Remove(keyword);
    }

    public bool HasKeyword(string keyword) => keywords?.Contains(keyword) == true;

    /// <summary>The drawn rectangle in world units, for hit tests, culling and masks.</summary>
    public abstract Rect WorldBounds { get; }
}

/// <summary>The named sorting layers, drawn in this order.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    // Read-only, as it is shared by every world that a process runs.
    public static readonly ReadOnlyCollection<string> Order = Array.AsReadOnly([
        "Background",
        Default,
        "Foreground",
        "Popup",
        "Effects",
    ]);

    public static int IndexOf(string name)
    {
        var i = Order.IndexOf(name);
        return i < 0 ? Order.IndexOf(Default) : i;
    }
}
