/*
 * Turns save entries into bytes and back for SaveFile. Write puts each entry on its own line, and
 * Escape takes tabs and line breaks out of keys and strings so that those characters can act as
 * separators. TryParse goes the other way line by line through TryDecode, TryParseLine and
 * TryUnescape, keeping what is readable. Escape and TryUnescape must change together, as must the
 * value forms in Write and TryParseLine.
 */
using System.Globalization;
using System.Text;

namespace Ondrel.Source;

/// <summary>The text form of a save file: one entry a line, a type, an escaped key and a value, split by tabs.</summary>
public static class SaveFileFormat
{
    /// <summary>
    /// These words stand in the saved bytes: after a change to one, lines written with the old word
    /// no longer parse.
    /// </summary>
    public const string BoolType = "bool";
    public const string IntType = "int";
    public const string StringType = "string";

    /// <summary>
    /// Throws on malformed bytes instead of substituting replacement characters, which is how
    /// TryDecode notices damage.
    /// </summary>
    private static readonly UTF8Encoding Strict = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <summary>Reads what it can; false when any part of the bytes was not a readable entry.</summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, object> into)
    {
        var whole = true;
        var start = 0;
        // Line by line, so that a damaged byte costs its own line and not the whole file.
        for (var end = 0; end <= bytes.Length; end++)
        {
            // The extra step at bytes.Length closes a last line that lacks a newline. In UTF-8 a
            // newline byte is never part of a longer character, so lines can be cut before
            // decoding.
            if (end < bytes.Length && bytes[end] != '\n')
                continue;
            var raw = bytes.AsSpan(start, end - start);
            start = end + 1;
            if (raw.EndsWith("\r"u8))
                raw = raw[..^1];
            // The piece after the final newline is empty, so it must not count as damage.
            if (raw.Length == 0)
                continue;
            // When a key appears twice, the later line wins.
            if (TryDecode(raw, out var line) && TryParseLine(line, out var key, out var value))
                into[key] = value;
            else
                whole = false;
        }
        return whole;
    }

    private static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = Strict.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, object> entries)
    {
        var text = new StringBuilder();
        // Sorting makes equal entries give equal bytes whatever order they were set in, and
        // SaveFile compares those bytes to skip a needless write.
        foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
        {
            var (type, value) = entries[key] switch
            {
                bool b => (BoolType, b ? "true" : "false"),
                int i => (IntType, i.ToString(CultureInfo.InvariantCulture)),
                string t => (StringType, Escape(t)),
                var other => throw new ArgumentException(
                    $"a save entry holds a bool, an int or a string, not {other.GetType().Name}"
                ),
            };
            text.Append(type).Append('\t').Append(Escape(key)).Append('\t').Append(value).Append('\n');
        }
        return Strict.GetBytes(text.ToString());
    }

    private static bool TryParseLine(string line, out string key, out object value)
    {
        key = "";
        value = 0;
        var parts = line.Split('\t');
        // Escaped text holds no raw tab, so a good line splits into exactly three parts.
        if (parts.Length != 3 || !TryUnescape(parts[1], out key) || key.Length == 0)
            return false;
        switch (parts[0])
        {
            case BoolType when parts[2] is "true" or "false":
                value = parts[2] == "true";
                return true;
            // A leading sign is accepted, spaces and group separators are not: "-5" reads as -5,
            // while " 5" and the overflowing "2147483648" end in the default case.
            case IntType
                when int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = i;
                return true;
            case StringType when TryUnescape(parts[2], out var t):
                value = t;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The backslash is escaped as well, so that a real tab, written \t, differs from a backslash
    /// followed by a t, written \\t.
    /// </summary>
    public static string Escape(string key)
    {
        var s = new StringBuilder(key.Length);
        foreach (var c in key)
        {
            s.Append(
                c switch
                {
                    '\\' => @"\\",
                    '\t' => @"\t",
                    '\n' => @"\n",
                    '\r' => @"\r",
                    _ => c.ToString(),
                }
            );
        }
        return s.ToString();
    }

    public static bool TryUnescape(string escaped, out string key)
    {
        var s = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }
            // Moves on to the character after the backslash; a backslash that ends the text has
            // none, so the text is refused.
            if (++i >= escaped.Length)
            {
                key = "";
                return false;
            }
            switch (escaped[i])
            {
                case '\\':
                    s.Append('\\');
                    break;
                case 't':
                    s.Append('\t');
                    break;
                case 'n':
                    s.Append('\n');
                    break;
                case 'r':
                    s.Append('\r');
                    break;
                default:
                    key = "";
                    return false;
            }
        }
        key = s.ToString();
        return true;
    }
}
