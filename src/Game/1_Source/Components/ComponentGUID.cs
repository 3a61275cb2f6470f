namespace Ondrel.Source;

/// <summary>A stable text identity of a piece of content: it matches items with receivers and prefixes saved keys.</summary>
public sealed class ComponentGUID
{
    public enum IdSourceType
    {
        Prefab = 0,
        Random = 1,
    }

    public string id = "";
    public IdSourceType sourceType;
    public string prefabId = "";
    public string randomId = "";

    /// <summary>Fixes <see cref="id"/> from its source; a random identity once made stays the same.</summary>
    public void ApplyRule(Random random)
    {
        if (sourceType == IdSourceType.Prefab)
        {
            id = prefabId;
            return;
        }
        if (string.IsNullOrEmpty(randomId))
        {
            Span<byte> bytes = stackalloc byte[16];
            random.NextBytes(bytes);
            randomId = Convert.ToHexStringLower(bytes);
        }
        id = randomId;
    }

    /// <summary>Clears the random identity and makes a new one.</summary>
    public void Renew(Random random)
    {
        randomId = "";
        ApplyRule(random);
    }

    /// <summary>An identity fixed by its author, as content writes it: one word.</summary>
    public static ComponentGUID Parse(string text) =>
        new()
        {
            sourceType = IdSourceType.Prefab,
            prefabId = text,
            id = text,
        };

    public override string ToString() => id;
}
