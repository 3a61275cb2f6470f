/*
 * Turns the text of one note into hertz, trying it first as a plain number and then as a letter,
 * accidentals and an octave. A number outside 20 to 20000 is refused at once.
 */
using System.Globalization;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>Note names (A4, F#3, Bb5) and plain frequencies (220, 220hz) as hertz.</summary>
internal static class Pitch
{
    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, from C

    public static bool TryParse(string text, out double hertz)
    {
        hertz = 0;
        text = text.Trim();
        if (text.Length == 0)
            return false;
        var number = text.EndsWith("hz", StringComparison.OrdinalIgnoreCase) ? text[..^2] : text;
        if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out hertz))
            return hertz is >= 20 and <= 20000;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return false;
        var semitone = Steps[letter - 'A'];
        var i = 1;
        for (; i < text.Length && text[i] is '#' or 'b'; i++)
            semitone += text[i] == '#' ? 1 : -1;
        if (!int.TryParse(text.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            return false;
        if (octave is < 0 or > 9)
            return false;
        // Octaves change at C and A4 is 69. Bb5 gives 6 * 12 + 10 = 82, about 932 Hz; Cb4 gives
        // 59, the same as B3.
        var midi = (octave + 1) * 12 + semitone;
        hertz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }
}
