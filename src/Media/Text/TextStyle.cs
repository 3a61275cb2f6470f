using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;

namespace Lumetra.Media.Text;

/// <summary>How a run of text is set: everything but the words and the width of its box.</summary>
public readonly record struct TextStyle(
    float FontSize,
    Color Color,
    bool Bold = false,
    TextAlign Align = TextAlign.Left,
    TextVerticalAlign VerticalAlign = TextVerticalAlign.Top,
    string Font = "body",
    Color Outline = default,
    bool Rich = true,
    int MaxVisibleCharacters = -1
)
{
    /// <summary>The style of an interface text, its colour multiplied by a tint (group alpha, a button's look).</summary>
    public static TextStyle Of(Engine.Interface.Text text, Color tint) =>
        new(
            text.FontSize,
            text.Color * tint,
            text.Bold,
            text.Align,
            text.VerticalAlign,
            text.Font,
            text.OutlineColor * tint,
            text.Rich,
            text.MaxVisibleCharacters
        );
}

/// <summary>The size a text takes when set in a box of a given width, and whether a word had to be split to fit.</summary>
public readonly record struct TextMeasure(float Width, float Height, int Lines, bool BreaksWords = false);
