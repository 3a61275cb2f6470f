using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The text overlay of the tutorials: one text at the top, the centre or the bottom of the screen.</summary>
public sealed class MonoPanelText : CachedBehaviour
{
    public enum Position
    {
        Top = 0,
        Center = 1,
        Bottom = 2,
    }

    public Text text = null!;
    public RectTransform textRect = null!;

    public MonoPanelText() => Default = this;

    public static MonoPanelText Default { get; private set; } = null!;

    protected override void Setup() => textRect = text.Rect;

    /// <summary>Opens the overlay with the text, anchored where asked, keeping the text's size.</summary>
    public void ShowText(string text, Position position)
    {
        MonoUI.Default.panelText.OpenPanel();
        this.text.Value = text;
        var rect = textRect;
        var size = rect.Size;
        float? y = position switch
        {
            Position.Top => 1f,
            Position.Center => 0.5f,
            Position.Bottom => 0f,
            _ => null,
        };
        if (y is { } v)
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, v);
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                rect.AnchoredPosition = Vector2.Zero;
                rect.SetSizeWithCurrentAnchors(0, size.X);
                rect.SetSizeWithCurrentAnchors(1, size.Y);
            },
            true
        );
    }
}
