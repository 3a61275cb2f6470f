using SkiaSharp;
using Topten.RichTextKit;

namespace Lumetra.Media.Text;

/// <summary>
/// The game's faces, built into this assembly, and the mapping from a text's font name and weight to one of
/// them. No system font is ever asked for, not even for characters the faces lack.
/// </summary>
public sealed class GameFonts : FontMapper
{
    private static readonly Lazy<GameFonts> Shared = new(() => new GameFonts());

    private GameFonts()
    {
        Regular = Load("Regular");
        Italic = Load("Italic");
        SemiBold = Load("SemiBold");
        Bold = Load("Bold");
        ExtraBold = Load("ExtraBold");
        FontFallback.CharacterMatcher = new NoFallback();
    }

    public static GameFonts Instance => Shared.Value;

    public SKTypeface Regular { get; }

    /// <summary>The body's italic, for spoken lines; a bold italic stays upright.</summary>
    public SKTypeface Italic { get; }
    public SKTypeface SemiBold { get; }
    public SKTypeface Bold { get; }
    public SKTypeface ExtraBold { get; }

    /// <summary>"display" is for titles (extra-bold), "label" for buttons (semibold, bold when marked), the rest body.</summary>
    public SKTypeface Face(string? font, bool bold) =>
        font switch
        {
            "display" => ExtraBold,
            "label" => bold ? Bold : SemiBold,
            _ => bold ? Bold : Regular,
        };

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontItalic && style.FontWeight < 600 && style.FontFamily is not ("display" or "label")
            ? Italic
            : Face(style.FontFamily, style.FontWeight >= 600);

    private static SKTypeface Load(string face)
    {
        using var stream =
            typeof(GameFonts).Assembly.GetManifestResourceStream($"Fonts.{face}.ttf")
            ?? throw new InvalidOperationException($"the {face} face is not built in");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"the {face} face cannot be read");
    }

    /// <summary>Keeps the text's own face for every character, rather than searching the machine's fonts.</summary>
    private sealed class NoFallback : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(
            string familyName,
            int weight,
            int width,
            SKFontStyleSlant slant,
            string[] bcp47,
            int character
        ) => null;
    }
}
