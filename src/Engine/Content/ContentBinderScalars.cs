/*
 * Converts the text of a scalar, or a list of numbers for a vector, by the ValueKind of the wanted
 * type. Parsing uses the invariant culture, so content reads the same on any machine. Describe and
 * Found word the two sides of a message, what was expected and what was there, and the other parts
 * of the binder use them too.
 */
using System.Globalization;
using System.Numerics;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Content;

/// <summary>The scalar half of the binder: text to numbers, flags, names, vectors and colours.</summary>
public sealed partial class ContentBinder
{
    private object? ReadScalar(YamlScalar s, TypeShape shape)
    {
        var text = s.Value;
        // The guards do the parsing: when one fails, no case matches and control drops to the
        // shared error at the end. For an int, "12" gives 12, while "1.5" is reported as not a
        // whole number.
        switch (shape.Kind)
        {
            case ValueKind.String:
                return s.IsNull ? null : text;
            case ValueKind.Bool when text is "true" or "false":
                return text == "true";
            case ValueKind.Int when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                return i;
            case ValueKind.Long when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l):
                return l;
            case ValueKind.Float when ReadNumber(text) is { } f:
                return (float)f;
            case ValueKind.Double when ReadNumber(text) is { } d:
                return d;
            case ValueKind.Enum:
                return ReadEnum(s, shape.Type);
            // The length counts the #, so six or eight digits must follow; "#fff" has length 4 and
            // is an error.
            case ValueKind.Color when text.StartsWith('#') && text.Length is 7 or 9:
                try
                {
                    return Color.FromHex(text);
                }
                catch (FormatException)
                {
                    // Bad digits leave the switch and get the same message as a wrong length.
                    break;
                }
            case ValueKind.Vector2 or ValueKind.Vector3:
                errors.Add(s, $"expected {Describe(shape)}, found {Found(s)}");
                return null;
        }
        errors.Add(s, $"{Found(s)} is not {Describe(shape)}");
        return null;
    }

    /// <summary>
    /// Takes forms such as "-2.5" and "1e3" (1000). "1,5" fails because no thousands separator is
    /// allowed, and NaN and the infinities are refused as not finite.
    /// </summary>
    private static double? ReadNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d
            : null;

    private object? ReadEnum(YamlScalar s, Type type)
    {
        // Names are compared first because Enum.Parse would also take numbers and comma-separated
        // lists. The match is exact, including case.
        if (Enum.GetNames(type).Contains(s.Value))
            return Enum.Parse(type, s.Value);
        errors.NoSuch(s.Mark, "value", s.Value, Enum.GetNames(type), type.Name);
        return null;
    }

    /// <summary>Vectors are lists of numbers, so they come here from the list side.</summary>
    private object? ReadVector(YamlList list, TypeShape shape)
    {
        var size = shape.Kind == ValueKind.Vector2 ? 2 : 3;
        // A Vector2 needs exactly two numbers, a Vector3 two or three: [1, 2] suits both, [1, 2,
        // 3] only the latter.
        if (list.Count != size && !(size == 3 && list.Count == 2))
        {
            errors.Add(list, $"expected {Describe(shape)}, found {list.Count} numbers");
            return null;
        }
        Span<float> v = stackalloc float[3];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is YamlScalar { Value: var text } && ReadNumber(text) is { } n)
                v[i] = (float)n;
            else
            {
                // The error sits on the bad item rather than on the list, and the first one ends
                // the reading.
                errors.Add(list[i], $"{Found(list[i])} is not a number");
                return null;
            }
        }
        return size == 2 ? new Vector2(v[0], v[1]) : new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>What a message says a type's values look like.</summary>
    private static string Describe(TypeShape shape) =>
        shape.Kind switch
        {
            ValueKind.Bool => "true or false",
            ValueKind.Int or ValueKind.Long => "a whole number",
            ValueKind.Float or ValueKind.Double => "a number",
            ValueKind.String => "text",
            ValueKind.Enum => $"a {shape.Type.Name}",
            ValueKind.Vector2 => "[x, y]",
            ValueKind.Vector3 => "[x, y, z]",
            ValueKind.Color => "a colour \"#rrggbb\" or \"#rrggbbaa\"",
            ValueKind.Nullable => Describe(TypeShape.Of(shape.Element!)),
            ValueKind.List or ValueKind.Array => "a list",
            ValueKind.Object or ValueKind.Transform or ValueKind.Component or ValueKind.Picture => "an object id",
            ValueKind.Record => $"a mapping of {shape.Type.Name}",
            _ => shape.Type.Name,
        };

    /// <summary>
    /// A scalar is quoted as written; a null, a list or a mapping is named by its kind, having no
    /// text worth showing.
    /// </summary>
    private static string Found(YamlNode node) => node is YamlScalar { IsNull: false } s ? $"\"{s.Value}\"" : node.Kind;
}
