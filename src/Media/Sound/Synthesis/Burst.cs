namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// Filtered noise for the stuff of things (grit, paper, a splash): a band centred at a frequency that may sweep to
/// another, its width set by Q, and a grain that breaks it into crackles. A crossfade, when set, replaces the shape:
/// the noise rises and falls over that many seconds at each end with equal power, so that its end laid over its
/// start is as loud as its middle.
/// </summary>
internal readonly record struct Burst(
    double Start,
    double Length,
    double Gain,
    double Band,
    double? SweepTo = null,
    double Q = 1,
    NoiseShape Shape = NoiseShape.Decay,
    double Grain = 0,
    double Attack = 0.002,
    double Crossfade = 0
);
