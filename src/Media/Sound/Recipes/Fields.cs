/*
 * Sorts a mapping's entries into known and unknown names when built, then converts the known ones
 * on request. The readers share one path: Node or Required finds the value, a conversion checks
 * it, and a mistake is reported to the RecipeFile and answered with null or the fallback, so the
 * caller can go on to its next field. A null therefore does not tell an absent optional value from
 * a refused one.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>A mapping's values by name; an unknown name, a missing one or a value of the wrong kind is an error.</summary>
internal sealed class Fields
{
    private readonly RecipeFile file;
    private readonly YamlMappingNode map;
    private readonly Dictionary<string, YamlNode> values = [];

    public Fields(RecipeFile file, YamlMappingNode map, IReadOnlyCollection<string> known)
    {
        this.file = file;
        this.map = map;
        foreach (var (key, value) in map.Children)
        {
            // A key that is not a scalar gets an empty name, and so is reported as unknown unless
            // the empty name is listed.
            var name = (key as YamlScalarNode)?.Value ?? "";
            if (known.Contains(name))
                values[name] = value;
            else
                file.Error(key, $"unknown field \"{name}\"{Suggest.Hint(name, known)}");
        }
    }

    public YamlNode? Node(string name) => values.GetValueOrDefault(name);

    public YamlNode? Required(string name)
    {
        var node = Node(name);
        // The error is placed at the mapping, since a missing value has no place of its own.
        if (node == null)
            file.Error(map, $"missing \"{name}\"");
        return node;
    }

    public string? Text(string name)
    {
        var node = Node(name);
        if (node is YamlScalarNode scalar)
            return scalar.Value;
        if (node != null)
            file.Error(node, $"\"{name}\" should be a single value");
        return null;
    }

    public double Number(string name, double fallback, double least, double most)
    {
        var node = Node(name);
        // The fallback serves both an absent value and a refused one, and is not itself held to
        // the range: for a level from 0.05 to 1 with fallback 0.5, a 3 is reported and 0.5
        // returned.
        return node == null ? fallback : NumberOf(node, name, least, most) ?? fallback;
    }

    public double? OptionalNumber(string name, double least, double most)
    {
        var node = Node(name);
        return node == null ? null : NumberOf(node, name, least, most);
    }

    public double? RequiredNumber(string name, double least, double most)
    {
        var node = Required(name);
        return node == null ? null : NumberOf(node, name, least, most);
    }

    public double? Hertz(string name, bool required)
    {
        var node = required ? Required(name) : Node(name);
        if (node == null)
            return null;
        if (node is YamlScalarNode { Value: { } text } && Pitch.TryParse(text, out var hertz))
            return hertz;
        file.Error(node, $"\"{name}\" should be a note such as A4, F#3 or Bb5, or hertz from 20 to 20000");
        return null;
    }

    /// <summary>One of an enumeration's members by its name in lower case.</summary>
    public T? Choice<T>(string name, bool required)
        where T : struct, Enum
    {
        var node = required ? Required(name) : Node(name);
        if (node == null)
            return null;
        var text = (node as YamlScalarNode)?.Value ?? "";
        // GetNames and GetValues list the members in the same order, so an index into one fits the
        // other. The text itself is not lowered: "flat" matches, "Flat" is an error.
        var names = Enum.GetNames<T>().Select(n => n.ToLowerInvariant()).ToArray();
        if (Array.IndexOf(names, text) is var index and >= 0)
            return Enum.GetValues<T>()[index];
        file.Error(node, $"unknown {name} \"{text}\"{Suggest.Hint(text, names)}; one of: {string.Join(", ", names)}");
        return null;
    }

    private double? NumberOf(YamlNode node, string name, double least, double most)
    {
        var text = (node as YamlScalarNode)?.Value;
        // A list or mapping gives null text, which fails to parse and gets the same error. The
        // invariant culture makes the point the decimal sign on every machine; "0,5" is refused.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            file.Error(node, $"\"{name}\" should be a number");
            return null;
        }
        // Both ends of the range are allowed.
        if (value < least || value > most)
        {
            file.Error(
                node,
                $"\"{name}\" is {text}; it should be from {least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)}"
            );
            return null;
        }
        return value;
    }
}
