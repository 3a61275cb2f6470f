/*
 * Creates interface objects under a given parent, in that parent's world, and leaves waking them
 * to the caller. Box makes the placed rectangle on which Label and Button are built, Fill makes
 * one that follows its parent, and Paint puts an image on a rectangle that already exists. No
 * state is kept between calls.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>Builds plain interface pieces in code: rectangles, coloured images, texts and buttons, not yet awake.</summary>
public static class UiKit
{
    public static readonly Color Night = Color.FromHex("#1f1b3a");
    public static readonly Color Dusk = Color.FromHex("#2c2656");
    /// <summary>
    /// Button writes its label in this colour, so a change here shows on those buttons too.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#f3e6cc");
    public static readonly Color Gold = Color.FromHex("#d4a64a");
    public static readonly Color Ember = Color.FromHex("#c8453a");
    public static readonly Color Ink = Color.FromHex("#4a3322");
    public static readonly Color Teal = Color.FromHex("#2f5f6b");

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        // Asking for a rect is what makes the cast to RectTransform hold.
        var rect = (RectTransform)parent.World.Build(name, parent, rect: true).Transform;
        // With the anchors on the parent's opposite corners, SizeDelta is the difference from the
        // parent's size, so zero means an exact fit.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle of a size, its centre placed from the parent's centre.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = (RectTransform)parent.World.Build(name, parent, rect: true).Transform;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>
    /// Adds a new Image on each call, so call it once for a rectangle; pass false for decoration
    /// that must let taps through.
    /// </summary>
    public static Image Paint(RectTransform rect, Color color, bool takesHits = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesHits;
        return image;
    }

    /// <summary>
    /// Sets neither font, weight nor outline; callers change those on the returned text.
    /// </summary>
    public static Text Label(
        Transform parent,
        string name,
        string value,
        float size,
        Color color,
        float x = 0,
        float y = 0,
        float width = 900,
        float height = 120
    )
    {
        var text = Box(parent, name, x, y, width, height).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    /// <summary>A coloured button with a label, calling the action on each click.</summary>
    public static Button Button(
        Transform parent,
        string name,
        string label,
        Color color,
        Action onClick,
        float x,
        float y,
        float width = 560,
        float height = 150
    )
    {
        var rect = Box(parent, name, x, y, width, height);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = Paint(rect, color);
        button.OnClick.AddListener(onClick);
        // The font size is 0.45 of the height, capped at 64: a height of 100 gives 45, while the
        // default 150 would give 67.5 and is cut to 64. The box leaves 20 free at each side.
        var text = Label(rect, "Label", label, Math.Min(64f, height * 0.45f), Cream, 0, 0, width - 40, height);
        text.Bold = true;
        return button;
    }
}
