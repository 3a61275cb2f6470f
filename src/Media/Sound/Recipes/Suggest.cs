/*
 * Compares a word with each known one, ignoring case, by the number of single-letter edits between
 * them, and offers the nearest if it is near enough. On a tie the earlier one wins.
 */
namespace Lumetra.Media.Sound.Recipes;

/// <summary>The known word nearest to a misspelt one, for "did you mean" in an error.</summary>
internal static class Suggest
{
    public static string Hint(string word, IEnumerable<string> known)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var candidate in known)
        {
            var d = Distance(word.ToLowerInvariant(), candidate.ToLowerInvariant());
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        // One edit is allowed, or a third of the word's length if more: 2 for a word of 6 letters.
        return best != null && bestDistance <= Math.Max(1, word.Length / 3) ? $"; did you mean \"{best}\"?" : "";
    }

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
            row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // One row serves the whole table, so the old value is saved before it is
                // overwritten: it is the next column's diagonal.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
