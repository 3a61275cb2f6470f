using System.Numerics;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>Engine values as Skia's.</summary>
internal static class SkiaConvert
{
    public static SKMatrix ToSk(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSk(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    /// <summary>How many canvas pixels one unit along each local axis covers.</summary>
    public static Vector2 AxisScales(in SKMatrix m) =>
        new(MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));

    /// <summary>A rectangle given from its lower left (y up) as Skia's, with y turned down.</summary>
    public static SKRect Flipped(float x, float y, float width, float height) => new(x, -(y + height), x + width, -y);
}
