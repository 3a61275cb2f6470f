/*
 * Turns marked-up text into styled runs in one pass from left to right. Parse gathers characters
 * in a buffer and closes a run at each mark, taking the style from the marks open at that point.
 * Strip joins the parsed runs back into bare text, while Truncate shortens a run list in place, so
 * a caller that keeps the full list must pass a copy.
 */
using System.Globalization;
using System.Text;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

/// <summary>A stretch of text in one style; a null colour or size means the text's own.</summary>
public readonly record struct TextRun(string Text, bool Bold, bool Italic, Color? Color, float? Size);

/// <summary>
/// Reads the marks of rich text into runs: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; or a colour's name, and
/// &lt;size=N&gt;, each closed by its end mark. A mark it does not know is kept as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>
    /// Appends to the list without clearing it, so runs already there stay in front.
    /// </summary>
    public static void Parse(string text, List<TextRun> into)
    {
        // Depth counts rather than flags: in "<b><b>x</b>y</b>" the y is still bold.
        var bold = 0;
        var italic = 0;
        // The innermost open mark wins, and closing it brings back the value around it.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var buffer = new StringBuilder();
        void Flush()
        {
            if (buffer.Length == 0)
                return;
            into.Add(
                new TextRun(
                    buffer.ToString(),
                    bold > 0,
                    italic > 0,
                    colors.Count > 0 ? colors.Peek() : null,
                    sizes.Count > 0 ? sizes.Peek() : null
                )
            );
            buffer.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            // A '<' with no '>' after it is ordinary text.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                buffer.Append(text[i++]);
                continue;
            }
            var tag = text[(i + 1)..close];
            var known = true;
            // The buffered text must leave before the tag changes the style, or it would take the
            // new one.
            Flush();
            switch (tag)
            {
                case "b":
                    bold++;
                    break;
                case "/b":
                    // Stopping at zero keeps a stray end mark from cancelling a later opening one.
                    bold = Math.Max(0, bold - 1);
                    break;
                case "i":
                    italic++;
                    break;
                case "/i":
                    italic = Math.Max(0, italic - 1);
                    break;
                case "/color":
                    colors.TryPop(out _);
                    break;
                case "/size":
                    sizes.TryPop(out _);
                    break;
                default:
                    // A colour or size that cannot be read counts as unknown, so nothing is pushed
                    // and the mark stays visible.
                    if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag[6..], out var c))
                        colors.Push(c);
                    else if (
                        tag.StartsWith("size=", StringComparison.Ordinal)
                        && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
                    )
                        sizes.Push(s);
                    else
                        known = false;
                    break;
            }
            // For an unknown mark only the '<' is kept and reading resumes just after it, so
            // "<<b>" still yields a '<' and then opens bold.
            if (known)
                i = close + 1;
            else
                buffer.Append(text[i++]);
        }
        Flush();
    }

    /// <summary>The text without its marks: what is shown, and what visible-character counts go by.</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text);
        var sb = new StringBuilder();
        foreach (var r in runs)
            sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>The runs cut after a number of shown characters, as a typewriter shows them.</summary>
    public static void Truncate(List<TextRun> runs, int visible)
    {
        // A negative count leaves the whole list as it is.
        if (visible < 0)
            return;
        var left = visible;
        for (var i = 0; i < runs.Count; i++)
        {
            if (left >= runs[i].Text.Length)
            {
                left -= runs[i].Text.Length;
                continue;
            }
            if (left > 0)
                runs[i] = runs[i] with { Text = runs[i].Text[..left] };
            // The cut run stays only if part of it shows: for "ab" and "cde", 3 leaves "ab" and
            // "c", while 2 drops the second run entirely.
            runs.RemoveRange(left > 0 ? i + 1 : i, runs.Count - (left > 0 ? i + 1 : i));
            return;
        }
    }

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        // Quotes around the value are optional, and names match in any letter case.
        var v = value.Trim('"', '\'');
        if (v.StartsWith('#'))
        {
            try
            {
                color = Color.FromHex(v);
                return true;
            }
            catch (FormatException)
            {
                // A malformed hex value becomes a plain false, so bad markup does not stop the
                // parse.
                return false;
            }
        }
        Color? named = v.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "yellow" => new Color(1, 0.92f, 0.016f),
            "orange" => new Color(1, 0.65f, 0),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            _ => null,
        };
        color = named ?? default;
        return named != null;
    }
}
