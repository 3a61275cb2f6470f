using Lumetra.Media.Sound.Synthesis;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>How long each instrument rings when a recipe does not say.</summary>
internal static class Rings
{
    public static double Of(Instrument instrument) =>
        instrument switch
        {
            Instrument.Mallet => 1.2,
            Instrument.Bell => 3.0,
            Instrument.Pluck => 1.6,
            Instrument.Glass => 2.5,
            Instrument.Block => 0.22,
            Instrument.Drop => 0.3,
            _ => 2.0,
        };

    /// <summary>A seed that a name always gives, in every process, so that a sound renders the same each time.</summary>
    public static int Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)(hash & 0x7fffffff);
    }
}
