namespace Lumetra.Media.Sound.Synthesis;

/// <summary>Everything a sound is made of, in seconds from its start, with the room it is heard in.</summary>
internal sealed record Score(IReadOnlyList<Strike> Strikes, IReadOnlyList<Burst> Bursts, double Room)
{
    /// <summary>When the last strike or burst ends, not counting its echo in the room.</summary>
    public double End =>
        Math.Max(
            Strikes.Count == 0 ? 0 : Strikes.Max(s => s.Start + s.Length),
            Bursts.Count == 0 ? 0 : Bursts.Max(b => b.Start + b.Length)
        );
}
