/*
 * Holds a colour as four floats with blending, arithmetic and hex parsing; no operation clamps its
 * result, so channels can leave 0..1.
 */
using System.Globalization;

namespace Lumetra.Engine.Visuals;

/// <summary>A colour with alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Black = new(0, 0, 0, 1);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        // The length is checked first because TryParse alone would also accept shorter numbers
        // such as "fff".
        if (
            s.Length is not (6 or 8)
            || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
            throw new FormatException($"not a colour: {hex}");
        // Six digits get an opaque alpha in the low byte, so ff8000 becomes ff8000ff and both
        // forms unpack alike.
        if (s.Length == 6)
            v = (v << 8) | 0xff;
        return new Color(
            ((v >> 24) & 0xff) / 255f,
            ((v >> 16) & 0xff) / 255f,
            ((v >> 8) & 0xff) / 255f,
            (v & 0xff) / 255f
        );
    }
}
