namespace KavrinGames.Lumetra2;

/// <summary>Angles of turned pieces, in degrees, compared round the circle so that 359 lies next to 0.</summary>
public static class TurnAngles
{
    /// <summary>The same turn within 0 (included) to 360 (excluded).</summary>
    public static float Normalize(float degrees)
    {
        var a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>How far apart two turns are the shorter way round: 0 to 180.</summary>
    public static float Distance(float a, float b)
    {
        var d = MathF.Abs(Normalize(a) - Normalize(b));
        return d > 180f ? 360f - d : d;
    }

    /// <summary>A piece stands right when it is within twice the offset of its target, either way round.</summary>
    public static bool InPlace(float angle, float required, float maxOffset) =>
        Distance(angle, required) <= 2f * maxOffset;
}
