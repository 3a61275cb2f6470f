using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>
/// Cuts a sliced image into nine parts: the corners keep their size, the edges stretch one way, the middle both.
/// When the rectangle is smaller than the two borders, the borders shrink in proportion.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Fills nine target rectangles (in the rectangle's space) and nine source rectangles (in sprite pixels), row by
    /// row from the bottom left. <paramref name="border"/> is left, bottom, right and top, in sprite pixels.
    /// </summary>
    public static void Layout(Rect target, Vector4 border, Vector2 spriteSize, Span<Rect> targets, Span<Rect> sources)
    {
        var left = border.X;
        var bottom = border.Y;
        var right = border.Z;
        var top = border.W;
        var sx = left + right > target.Width && left + right > 0 ? target.Width / (left + right) : 1f;
        var sy = bottom + top > target.Height && bottom + top > 0 ? target.Height / (bottom + top) : 1f;
        ReadOnlySpan<float> tx = [target.X, target.X + left * sx, target.XMax - right * sx, target.XMax];
        ReadOnlySpan<float> ty = [target.Y, target.Y + bottom * sy, target.YMax - top * sy, target.YMax];
        ReadOnlySpan<float> ux = [0, left, spriteSize.X - right, spriteSize.X];
        ReadOnlySpan<float> uy = [0, bottom, spriteSize.Y - top, spriteSize.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var i = row * 3 + col;
                targets[i] = new Rect(tx[col], ty[row], tx[col + 1] - tx[col], ty[row + 1] - ty[row]);
                sources[i] = new Rect(ux[col], uy[row], ux[col + 1] - ux[col], uy[row + 1] - uy[row]);
            }
        }
    }
}
