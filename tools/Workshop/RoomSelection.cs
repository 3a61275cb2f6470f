using System.Globalization;

namespace Lumetra.Workshop;

/// <summary>Which rooms a verb works on: `all`, one number, or a range such as `1-10`, by folder number.</summary>
public static class RoomSelection
{
    /// <summary>The selected room numbers that exist; a number that has no room is an error.</summary>
    public static IReadOnlyList<int> Parse(string text, IReadOnlyCollection<int> existing, out string? error)
    {
        error = null;
        if (text == "all")
            return existing.Order().ToList();
        int from,
            to;
        var dash = text.IndexOf('-');
        if (dash < 0 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out from))
            to = from;
        else if (
            dash > 0
            && int.TryParse(text[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out from)
            && int.TryParse(text[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out to)
            && from <= to
        ) { }
        else
        {
            error = $"rooms: \"{text}\" is not all, a number or a range such as 1-10";
            return [];
        }
        var missing = Enumerable.Range(from, to - from + 1).Where(n => !existing.Contains(n)).ToList();
        if (missing.Count > 0)
        {
            error = $"no room {string.Join(", ", missing)}";
            return [];
        }
        return Enumerable.Range(from, to - from + 1).ToList();
    }

    /// <summary>The room numbers that have a folder under content/rooms.</summary>
    public static IReadOnlyCollection<int> Existing(string contentDir)
    {
        var rooms = Path.Combine(contentDir, "rooms");
        if (!Directory.Exists(rooms))
            return [];
        return Directory
            .GetDirectories(rooms)
            .Select(Path.GetFileName)
            .Where(n => n is { Length: 3 } && n.All(char.IsAsciiDigit))
            .Select(n => int.Parse(n!, CultureInfo.InvariantCulture))
            .ToHashSet();
    }
}
