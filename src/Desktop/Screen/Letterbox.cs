using System.Numerics;

namespace Lumetra.Desktop.Screen;

/// <summary>
/// Where the game's fixed screen sits in a window of any shape: scaled to fit, centred, with bars on the sides
/// that are left over.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public const int GameWidth = 1080;
    public const int GameHeight = 1920;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)GameWidth, windowHeight / (float)GameHeight);
        if (!(scale > 0))
            return new Letterbox(0, 0, 0, 0, 0);
        var width = Math.Max(1, (int)MathF.Round(GameWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(GameHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }

    /// <summary>
    /// A window pixel (origin top left, y down) as a point of the game's screen (origin bottom left, y up);
    /// a point in the bars lands on the picture's nearest edge.
    /// </summary>
    public Vector2 ToGame(float windowX, float windowY)
    {
        if (Width == 0 || Height == 0)
            return new Vector2(GameWidth / 2f, GameHeight / 2f);
        var x = (windowX - X) / Width * GameWidth;
        var y = GameHeight - (windowY - Y) / Height * GameHeight;
        return new Vector2(Math.Clamp(x, 0, GameWidth), Math.Clamp(y, 0, GameHeight));
    }
}
