/*
 * Sorts a command line in the constructor into plain words, kept in order, and options, kept by
 * name without their dashes, which the other members then read.
 */
namespace Lumetra.Workshop;

/// <summary>A verb's words and options: `--name value` pairs and flags, the rest in order.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string?> options = [];
    private readonly List<string> words = [];

    public Arguments(IEnumerable<string> args, IReadOnlySet<string> flags)
    {
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var a = e.Current;
            if (!a.StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(a);
                continue;
            }
            var name = a[2..];
            // With fast as the only flag, "room --out shots --fast" gives the word room, out with
            // the value shots, and fast with null. A repeated option keeps its last value.
            if (flags.Contains(name))
                options[name] = null;
            else if (e.MoveNext())
                options[name] = e.Current;
            else
                throw new ArgumentException($"--{name} needs a value");
        }
    }

    public IReadOnlyList<string> Words => words;

    public bool Has(string name) => options.ContainsKey(name);

    /// <summary>
    /// Null means either an absent option or a flag; Has tells them apart.
    /// </summary>
    public string? Get(string name) => options.TryGetValue(name, out var v) ? v : null;

    public int GetInt(string name, int fallback) =>
        options.TryGetValue(name, out var v) && int.TryParse(v, out var n) ? n : fallback;

    public IEnumerable<string> Names => options.Keys;
}
