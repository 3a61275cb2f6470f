using System.Globalization;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Each room's interesting fact, kept under the room's own folder and filed under the room's present place in the
/// level list, so that moving a room in the list moves its fact with it; English only for now.
/// </summary>
public static class RoomFacts
{
    public const string Term = "InterestingFact_";

    /// <summary>The fact of the room at the list index that the term ends in; null for any other term.</summary>
    public static string? Filed(string term)
    {
        if (!term.StartsWith(Term, StringComparison.Ordinal))
            return null;
        if (!int.TryParse(term.AsSpan(Term.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return null;
        var levels = DataGameMain.Plugged?.levels;
        return levels != null && index < levels.Count ? Of(levels[index].path) : null;
    }

    /// <summary>The fact of the room in a folder, such as "rooms/043"; null for a room without one.</summary>
    public static string? Of(string roomPath) =>
        roomPath switch
        {
            "rooms/028" =>
                "Moss has no roots. It drinks the rain through its leaves, and a dried clump turns green again after a shower.",
            "rooms/043" =>
                "Young sunflowers turn their heads to follow the sun across the sky; once in full bloom they face the east.",
            "rooms/075" =>
                "Every lighthouse flashes a pattern of its own, so that sailors at night can tell which one they see.",
            "rooms/080" =>
                "Rings of glass prisms in a lighthouse lens bend the light of one lamp into a beam seen far out at sea.",
            _ => null,
        };
}
