namespace Lumetra.Engine.Physics;

/// <summary>The names of the 32 object layers, and masks made of them.</summary>
public sealed class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>What a query uses unless told otherwise: every layer but the one that ignores rays.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    private readonly string[] names = new string[32];

    public Layers()
    {
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>Names a layer, as the game's settings do for its own.</summary>
    public void Define(int layer, string name) => names[layer] = name;

    /// <summary>The layer of that name; -1 when there is none.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);

    public string NameOf(int layer) => names[layer] ?? "";

    /// <summary>The mask of the named layers; an unknown name adds nothing.</summary>
    public int Mask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = IndexOf(n);
            if (i >= 0)
                mask |= 1 << i;
        }
        return mask;
    }
}
