using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>Builds the in-level panels' pieces from the pictures of content/interface/panels.svg.</summary>
public static class PanelArt
{
    public const string Source = "interface/panels.svg#";

    public static readonly Color Ink = Color.FromHex("#4a2c30");
    public static readonly Color Brown = Color.FromHex("#7a4a32");
    public static readonly Color Cream = Color.FromHex("#fff6dc");
    public static readonly Color Wine = Color.FromHex("#6a2430");

    public static Sprite? Sprite(string id) => UiArt.Sprite(Source + id);

    /// <summary>A picture of the drawing in a box, kept in proportion; it takes no hits.</summary>
    public static Image Picture(Transform parent, string id, float x, float y, float width, float height)
    {
        var rect = UiKit.Box(parent, id, x, y, width, height);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(id);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture of the drawing stretched over a box; it takes no hits.</summary>
    public static Image Stretched(Transform parent, string id, float x, float y, float width, float height)
    {
        var image = Picture(parent, id, x, y, width, height);
        image.PreserveAspect = false;
        return image;
    }

    /// <summary>A framed card whose frame stretches and whose corners do not; it takes hits, so taps stop at it.</summary>
    public static RectTransform Card(Transform parent, string frame, float x, float y, float width, float height)
    {
        var rect = UiKit.Box(parent, "Card", x, y, width, height);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(frame);
        image.DrawMode = SpriteDrawMode.Sliced;
        return rect;
    }

    /// <summary>A ribbon across the top of a card with its title on it.</summary>
    public static Text Ribbon(RectTransform card, string ribbon, string title)
    {
        var top = card.SizeDelta.Y / 2;
        var band = Picture(card, ribbon, 0, top + 4, 720, 136).Rect;
        var text = UiKit.Label(band, "Title", title, 54, Cream, 0, 6, 520, 90);
        text.Font = "display";
        text.Bold = true;
        text.OutlineColor = Wine.WithAlpha(0.6f);
        return text;
    }

    /// <summary>A button drawn by a picture, with a label over it; the picture shows it pressed or disabled. Its owner wires it.</summary>
    public static Button Button(
        Transform parent,
        string name,
        string picture,
        string label,
        float x,
        float y,
        float width = 540,
        float height = 128
    )
    {
        var rect = UiKit.Box(parent, name, x, y, width, height);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite(picture);
        image.PreserveAspect = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label.Length > 0)
        {
            var text = UiKit.Label(rect, "Label", label, height * 0.42f, Cream, 0, 4, width - 90, height * 0.7f);
            text.Font = "display";
            text.Bold = true;
            text.OutlineColor = Wine.WithAlpha(0.5f);
        }
        return button;
    }
}
