using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Builds the pieces of the story's panels: pictures of the interface's art at their drawn size, and inner panels.</summary>
internal static class StoryKit
{
    public const string Story = "interface/story.svg#";
    public static readonly Color Ink = Color.FromHex("#35202c");
    public static readonly Color Brown = Color.FromHex("#4a3322");
    public static readonly Color Faded = Color.FromHex("#9a7a66");
    public static readonly Color Glow = Color.FromHex("#ffd98a");

    /// <summary>A picture of the art, at the size it was drawn, or at the given size when the art has none; it takes no hits.</summary>
    public static Image Picture(Transform parent, string name, string key, float x, float y, float width, float height)
    {
        var sprite = UiArt.Sprite(key);
        var rect = UiKit.Box(parent, name, x, y, sprite?.Width ?? width, sprite?.Height ?? height);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button of the art that tints when pressed or off.</summary>
    public static Button Button(Transform parent, string name, string key, float x, float y, Action onClick)
    {
        var image = Picture(parent, name, key, x, y, 130, 130);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A panel inside another: it fades with its own clips and starts closed.</summary>
    public static MonoPanel InnerPanel(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = UiKit.Box(parent, name, x, y, width, height);
        var obj = rect.GameObject;
        obj.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var animator = obj.AddComponent<Animator>();
        PanelClips.AddDefaults(animator);
        var panel = obj.AddComponent<MonoPanel>();
        panel.animator = animator;
        panel.saveInitialPosition = true;
        return panel;
    }

    /// <summary>Anchors a rectangle to a point of its parent, keeping its place from there.</summary>
    public static RectTransform Anchor(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = at;
        return rect;
    }

    public static Text Label(Transform parent, string name, float size, Color color, float x, float y, float w, float h)
    {
        var text = UiKit.Label(parent, name, "", size, color, x, y, w, h);
        text.RaycastTarget = false;
        return text;
    }
}
