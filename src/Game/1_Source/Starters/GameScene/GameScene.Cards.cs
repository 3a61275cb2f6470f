using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    private static readonly Color Ink = Color.FromHex("#4a2c30");
    private static readonly Color Paper = Color.FromHex("#f6e7c8");

    /// <summary>
    /// A framed paper card in the middle of a panel, with its title on a ribbon across its top edge; a long title
    /// gets a longer ribbon and smaller letters.
    /// </summary>
    private static (RectTransform Card, Text Title) MenuCard(
        MonoPanel panel,
        string title,
        Vector2 size,
        bool longTitle = false
    )
    {
        var frame = UiKit.Box(panel.Transform, "Card", 0, 0, size.X, size.Y);
        var image = frame.GameObject.AddComponent<Image>();
        image.Sprite = MenuArt.Sprite("card");
        image.DrawMode = SpriteDrawMode.Sliced;
        if (image.Sprite == null)
            image.Color = Paper;
        var ribbon = MenuArt.Picture(frame, "Ribbon", "ribbon", 0, size.Y / 2 - 10, new Vector2(800, 160)).Rect;
        if (longTitle)
            ribbon.SizeDelta *= new Vector2(1.18f, 1f);
        var text = MenuArt.Caption(
            ribbon,
            title,
            longTitle ? 42 : 50,
            Light,
            CoralEdge,
            new Vector2(longTitle ? 740 : 600, 80)
        );
        ((RectTransform)text.Transform).AnchoredPosition = new Vector2(0, 6);
        return (frame, text);
    }

    /// <summary>The round coral button with a cross that closes a card, on its upper right corner.</summary>
    private static Button CloseButton(RectTransform card) =>
        MenuArt.Button(
            card,
            "Close Card",
            "round-coral",
            "icon-close",
            card.Size.X / 2 - 40,
            card.Size.Y / 2 - 40,
            new Vector2(150, 150)
        );

    /// <summary>A wide button with a caption, coral for the way on and teal for the rest.</summary>
    private static Button PillButton(Transform parent, string name, string term, bool coral, float y)
    {
        var button = MenuArt.Button(
            parent,
            name,
            coral ? "pill-coral" : "pill-teal",
            null,
            0,
            y,
            new Vector2(660, 170),
            coral ? 0.8f : 0.72f
        );
        MenuArt.Caption(
            button.Transform,
            Terms.Translate(term),
            coral ? 50 : 44,
            Light,
            coral ? CoralEdge : TealEdge,
            coral ? new Vector2(480, 100) : new Vector2(400, 90)
        );
        return button;
    }
}
