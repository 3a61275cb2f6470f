using System.Globalization;

namespace Lumetra.Desktop.Composition;

/// <summary>The eight places of the island, ten rooms each, by room number.</summary>
public static class Locations
{
    public static readonly string[] Names =
    [
        "house",
        "harbour",
        "ruins",
        "tower",
        "gardens",
        "fair",
        "pass",
        "lighthouse",
    ];

    /// <summary>The location of a room folder such as "rooms/043"; null for anything else.</summary>
    public static string? Of(string path)
    {
        var name = Path.GetFileName(Path.GetDirectoryName(path + "/") ?? "");
        if (path.StartsWith("rooms/", StringComparison.Ordinal))
            name = path.Split('/')[1];
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
            return null;
        var index = (number - 1) / 10;
        return index < Names.Length ? Names[index] : null;
    }
}
