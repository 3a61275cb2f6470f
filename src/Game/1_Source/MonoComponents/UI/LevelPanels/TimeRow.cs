using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>A line of the level-complete card: a label on the left, a time on the right and a leader of dots between.</summary>
[Serializable]
public sealed class TimeRow
{
    // The leader's drawing: a dot of 6 pixels every 16, the first 1 pixel in.
    public const float DotStep = 16f;
    private const float Gap = 14f;

    public Text label = null!;
    public Text value = null!;

    /// <summary>The dots, drawn from the left of a box as wide as the longest leader; only what fits is shown.</summary>
    public Image leader = null!;

    public void Show(string words, string time)
    {
        label.Value = words;
        value.Value = time;
        Lead();
    }

    /// <summary>Whole dots from just after the label's words to just before the time, centred in the space between.</summary>
    public void Lead()
    {
        var from = Left(label.Rect) + (UiText.Width(label) ?? label.Rect.Size.X) + Gap;
        var to = Right(value.Rect) - (UiText.Width(value) ?? value.Rect.Size.X) - Gap;
        var dots = Math.Max(0, (int)((to - from + DotStep / 2) / DotStep));
        var shown = dots == 0 ? 0 : dots * DotStep - DotStep / 2;
        var box = leader.Rect;
        var left = from + (to - from - shown) / 2;
        box.AnchoredPosition = new Vector2(left + box.Size.X / 2, box.AnchoredPosition.Y);
        leader.FillAmount = Math.Min(1f, shown / box.Size.X);
    }

    private static float Left(RectTransform rect) => rect.AnchoredPosition.X - rect.Size.X / 2;

    private static float Right(RectTransform rect) => rect.AnchoredPosition.X + rect.Size.X / 2;
}
