namespace Lumetra.Media.Sound.Synthesis;

/// <summary>How a noise burst's loudness runs over its length.</summary>
internal enum NoiseShape
{
    /// <summary>At once loud, then dying away: a tap, a splash.</summary>
    Decay,

    /// <summary>Rising to the middle and falling again: a slide, a rustle.</summary>
    Swell,

    /// <summary>Even, with soft edges: a steady scrape.</summary>
    Flat,
}
