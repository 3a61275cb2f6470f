namespace Lumetra.Media.Sound.Synthesis;

/// <summary>The voices a recipe can strike; each is soft by design.</summary>
internal enum Instrument
{
    /// <summary>A felt mallet on a wooden bar: warm, round, a short ring.</summary>
    Mallet,

    /// <summary>A small bell: a clear tone over inharmonic partials, a long ring.</summary>
    Bell,

    /// <summary>A plucked string, darker as it fades.</summary>
    Pluck,

    /// <summary>A struck glass: high, pure, shimmering.</summary>
    Glass,

    /// <summary>A knock on wood: a brief tone that drops a little in pitch.</summary>
    Block,

    /// <summary>A water drop: a tone that rises as it fades.</summary>
    Drop,

    /// <summary>A held, breathing chord tone for beds of music.</summary>
    Pad,
}
