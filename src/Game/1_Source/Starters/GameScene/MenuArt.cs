using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Places the pictures of the menus' drawings on the interface, each at the size it is drawn (times a scale), or at
/// a given size where the host has no drawings, as in tests.
/// </summary>
public static class MenuArt
{
    public const string Menus = "interface/menus.svg";
    public const string Map = "interface/map.svg";
    public const string Loading = "interface/loading.svg";

    public static Sprite? Sprite(string id, string drawing = Menus) => UiArt.Sprite(drawing + "#" + id);

    /// <summary>An image of a group of the drawing, its centre placed from the parent's centre.</summary>
    public static Image Picture(
        Transform parent,
        string name,
        string id,
        float x,
        float y,
        Vector2 size,
        float scale = 1f,
        bool takesHits = false,
        string drawing = Menus
    )
    {
        var sprite = Sprite(id, drawing);
        var drawn = sprite is { } s ? new Vector2(s.Width, s.Height) : size;
        var rect = UiKit.Box(parent, name, x, y, drawn.X * scale, drawn.Y * scale);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = takesHits;
        return image;
    }

    /// <summary>A button drawn by a picture, with an icon over it that takes no hits; its owner wires its clicks.</summary>
    public static Button Button(
        Transform parent,
        string name,
        string face,
        string? icon,
        float x,
        float y,
        Vector2 size,
        float scale = 1f
    )
    {
        var image = Picture(parent, name, face, x, y, size, scale, takesHits: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (icon != null)
            Picture(image.Transform, "Icon", icon, 0, 0, size * 0.5f, scale);
        return button;
    }

    /// <summary>A button's label in the face for buttons, edged in a darker colour that sets it off the face.</summary>
    public static Text Caption(Transform parent, string words, float size, Color color, Color edge, Vector2 box)
    {
        var text = Words(parent, "Label", words, size, color, 0, 0, box, "label");
        text.Bold = true;
        text.OutlineColor = edge;
        return text;
    }

    /// <summary>A text in a box of its own, in a face: "display", "label" or "body".</summary>
    public static Text Words(
        Transform parent,
        string name,
        string words,
        float size,
        Color color,
        float x,
        float y,
        Vector2 box,
        string font = "body"
    )
    {
        var text = UiKit.Label(parent, name, words, size, color, x, y, box.X, box.Y);
        text.Font = font;
        return text;
    }
}
