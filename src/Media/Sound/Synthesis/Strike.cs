namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// One note: an instrument struck at a time for a length, at a pitch that may glide to another, with a gain and
/// a brightness from dark (0) to bright (1).
/// </summary>
internal readonly record struct Strike(
    Instrument Instrument,
    double Frequency,
    double Start,
    double Length,
    double Gain,
    double Bright = 0.5,
    double? GlideTo = null
);
