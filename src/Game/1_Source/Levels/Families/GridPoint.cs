using System.Globalization;

namespace KavrinGames.Lumetra2;

/// <summary>A place on a grid of whole steps, x to the right and y upward; content writes it as "x y".</summary>
public readonly record struct GridPoint(int X, int Y)
{
    public static GridPoint Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
        )
            return new GridPoint(x, y);
        throw new FormatException($"\"{text}\" is not a grid place \"x y\"");
    }

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.X + b.X, a.Y + b.Y);
}
