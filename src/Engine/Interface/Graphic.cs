using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

/// <summary>Something drawn in an interface rectangle; it takes pointer hits when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    public RectTransform Rect => GameObject.EnsureRectTransform();

    protected override void OnCreated() => GameObject.EnsureRectTransform();
}

/// <summary>Draws a sprite stretched, or sliced by its border, over its rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of the picture shows, from the left (a fill bar); 1 shows all.</summary>
    public float FillAmount { get; set; } = 1f;
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A run of text in its rectangle: wrapped, aligned, with bold and colour marks in the rich form.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Reads &lt;b&gt; and &lt;color=#rrggbb&gt; marks.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>Shows only this many characters, for typewriter text; -1 shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Which face: "display" for titles, "body" for the rest.</summary>
    public string Font { get; set; } = "body";

    public Color OutlineColor { get; set; } = Color.Clear;
}

/// <summary>Clips its children's drawing and hits to its rectangle.</summary>
public sealed class RectMask : Component
{
    protected override void OnCreated() => GameObject.EnsureRectTransform();
}
