using System.Globalization;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Each room's interesting fact, kept under the room's own folder and filed under the room's present place in the
/// level list, so that moving a room in the list moves its fact with it.
/// </summary>
public static class RoomFacts
{
    public const string Term = "InterestingFact_";

    /// <summary>The fact's term of the room at the list index that the term ends in; null for any other term.</summary>
    public static string? Filed(string term)
    {
        if (!term.StartsWith(Term, StringComparison.Ordinal))
            return null;
        if (!int.TryParse(term.AsSpan(Term.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return null;
        var levels = DataGameMain.Plugged?.levels;
        return levels != null && index < levels.Count ? Of(levels[index].path) : null;
    }

    /// <summary>The term of the fact of the room in a folder, such as "rooms/043": "Fact_043".</summary>
    public static string Of(string roomPath) => "Fact_" + roomPath[(roomPath.LastIndexOf('/') + 1)..];
}
