using System.Collections.Immutable;
using System.Globalization;

namespace KavrinGames.Lumetra2;

/// <summary>The eight places of the island round which the ring road runs, ten rooms each, by room number.</summary>
public static class MapLocations
{
    public const int RoomsEach = 10;

    /// <summary>The places in their order of progress, by the names of their pictures.</summary>
    public static readonly ImmutableArray<string> Ids =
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

    /// <summary>The term of a place's name: "Location_House".</summary>
    public static string Term(int index) => "Location_" + char.ToUpperInvariant(Ids[index][0]) + Ids[index][1..];

    /// <summary>The place of a level by the number of its room ("rooms/043" is in the fifth); the first for any other.</summary>
    public static int Of(DataGameMain.Level level) => IndexOf(level.path) ?? 0;

    /// <summary>The name of the place of a room's file such as "rooms/043/art.svg"; null for a path of no room.</summary>
    public static string? OfRoom(string path) =>
        path.Split('/') is ["rooms", var room, ..] && IndexOf(room) is { } index ? Ids[index] : null;

    private static int? IndexOf(string path)
    {
        var name = path.TrimEnd('/');
        name = name[(name.LastIndexOf('/') + 1)..];
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
            return null;
        return Math.Min((number - 1) / RoomsEach, Ids.Length - 1);
    }
}
