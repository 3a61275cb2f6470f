namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// One measured figure beside its floor: the ratio of the two is what is judged, or the value itself where there is
/// no floor. A figure that could not be taken has no value.
/// </summary>
public readonly record struct BenchFigure(
    string Key,
    string What,
    double? Value,
    double? Floor,
    string Unit,
    double Target,
    bool AtMost = true
)
{
    public double? Ratio =>
        Value is not { } v ? null
        : Floor is { } f ? (f > 0 ? v / f : null)
        : v;

    public bool Reached => Ratio is { } r && (AtMost ? r <= Target : r >= Target);

    public string TargetText => (AtMost ? "<= " : ">= ") + Target.ToString("0.###", Invariant);

    private static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;
}
