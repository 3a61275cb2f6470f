/*
 * Splits marked-up text into runs of equal style in one pass from left to right. Parse keeps the
 * current style as a bold depth, an italic depth and a stack of colours; TryTag decides whether a
 * '<' opens a known mark, and Flush emits the text gathered since the last mark. Marks need not be
 * balanced: an unclosed one holds to the end, and a stray closing one changes no style.
 */
using System.Globalization;
using Lumetra.Engine.Visuals;

namespace Lumetra.Media.Text;

/// <summary>One stretch of text that shares a weight and a colour.</summary>
internal readonly record struct TextRun(string Text, bool Bold, Color? Color, bool Italic = false);

/// <summary>Reads the marks of rich text: &lt;b&gt;…&lt;/b&gt;, &lt;i&gt;…&lt;/i&gt; and &lt;color=#rrggbb&gt;…&lt;/color&gt;, nested.</summary>
internal static class RichMarkup
{
    /// <summary>The runs of a text; marks that are not understood stay as written.</summary>
    public static List<TextRun> Parse(string text, bool rich, bool bold)
    {
        var runs = new List<TextRun>();
        if (!rich)
        {
            // Plain text gives one run even when empty, whereas empty rich text gives an empty
            // list.
            runs.Add(new TextRun(text, bold, null));
            return runs;
        }
        // A bold base counts as one level that closing marks cannot take away, so "a</b>b" with
        // bold set gives two runs, both bold.
        var boldDepth = bold ? 1 : 0;
        var italicDepth = 0;
        var colours = new Stack<Color>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var tag))
            {
                // The text before the mark must be emitted under the old style, so this comes
                // before any depth or colour changes.
                Flush(i);
                switch (tag)
                {
                    case "b":
                        boldDepth++;
                        break;
                    case "/b":
                        boldDepth = Math.Max(bold ? 1 : 0, boldDepth - 1);
                        break;
                    case "i":
                        italicDepth++;
                        break;
                    case "/i":
                        italicDepth = Math.Max(0, italicDepth - 1);
                        break;
                    case "/color":
                        if (colours.Count > 0)
                            colours.Pop();
                        break;
                    // TryTag lets through no other marks than the cases above and a colour, so
                    // cutting the six characters of "color=" leaves the value with its '#'.
                    default:
                        colours.Push(ParseColour(tag[6..]));
                        break;
                }
                i += length;
                start = i;
            }
            else
                i++;
        }
        Flush(text.Length);
        return runs;

        // Reads start and the style as they stand at the call; an empty stretch adds nothing, so
        // "<b><i>x" gives a single run.
        void Flush(int end)
        {
            if (end > start)
                runs.Add(
                    new TextRun(
                        text[start..end],
                        boldDepth > 0,
                        colours.Count > 0 ? colours.Peek() : null,
                        italicDepth > 0
                    )
                );
        }
    }

    private static bool TryTag(string text, int at, out int length, out string tag)
    {
        length = 0;
        tag = "";
        // The nearest '>' ends the candidate. In "a < b <b>c" the first '<' yields " b <b", which
        // is unknown, so the scan moves on one character and still finds the real mark.
        var close = text.IndexOf('>', at);
        if (close < 0)
            return false;
        var body = text[(at + 1)..close];
        // Names are matched case-sensitively. The seven characters of "color=#" plus six or eight
        // digits make the lengths 13 and 15.
        var known =
            body is "b" or "/b" or "i" or "/i" or "/color"
            || body.StartsWith("color=#", StringComparison.Ordinal) && body.Length is 13 or 15 && IsHex(body[7..]);
        if (!known)
            return false;
        length = close - at + 1;
        tag = body;
        return true;
    }

    private static bool IsHex(string s) =>
        uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    private static Color ParseColour(string hex) => Color.FromHex(hex);
}
