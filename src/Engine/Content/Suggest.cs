namespace Lumetra.Engine.Content;

/// <summary>Finds the name that a misspelt one was most likely meant to be.</summary>
public static class Suggest
{
    /// <summary>The closest candidate within a few edits, case aside; null when none is close.</summary>
    public static string? Closest(string name, IEnumerable<string> candidates)
    {
        var limit = Math.Max(1, name.Length / 3);
        string? best = null;
        var bestScore = int.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == name)
                continue;
            // A difference of case alone scores below any real edit, since C# names must match exactly.
            var score = Distance(name.ToLowerInvariant(), candidate.ToLowerInvariant()) * 2;
            if (score == 0)
                score = 1;
            if (score < bestScore && score <= limit * 2)
            {
                best = candidate;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>"; did you mean "x"?" when a candidate is close, else nothing.</summary>
    public static string DidYouMean(string name, IEnumerable<string> candidates) =>
        Closest(name, candidates) is { } c ? $"; did you mean \"{c}\"?" : "";

    /// <summary>Edits between two strings, where swapping two neighbours counts as one edit.</summary>
    public static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                var v = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    v = Math.Min(v, d[i - 2, j - 2] + 1);
                d[i, j] = v;
            }
        }
        return d[a.Length, b.Length];
    }
}
