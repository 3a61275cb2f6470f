using System.Numerics;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level037;

public sealed partial class ActorObstacleLevel037
{
    private const float NearScale = 1.5f;
    private const float FarScale = 1f;
    private const float AfterRewind = 1f;

    /// <summary>While a figure travels, it grows and shrinks with its depth and is drawn in front of what lies behind it.</summary>
    private IEnumerator<object?> Depth(Figure figure)
    {
        var r = World.Random.Next(50);
        while (movingNow == figure)
        {
            ApplyDepth(figure, r);
            yield return null;
        }
    }

    /// <summary>
    /// Scale 1.5 on the nearest row down to 1 on the farthest, measured from the points of cells (1, 0) and (1, 2); the
    /// lower on the screen, the later drawn. The order holds for rows 0 to 2.
    /// </summary>
    private void ApplyDepth(Figure figure, int r)
    {
        if (PointAt(new Vector2(1, 0)) is not { } near || PointAt(new Vector2(1, 2)) is not { } far)
            return;
        var a = near.button.Transform.Position2;
        var b = far.button.Transform.Position2;
        var y = figure.body.Position2.Y;
        var t = (y - a.Y) / Vector2.Distance(a, b);
        var s = t < 0f ? NearScale : NearScale - (NearScale - FarScale) * MathF.Min(t, 1f);
        figure.body.LocalScale = new Vector3(s, s, s);
        figure.view.SortingOrder = (int)MathF.Abs((y - b.Y) * 1000f + r);
    }

    /// <summary>Takes the recorded taps back, last first, at twice the pace; then, after a second, plays the stored taps.</summary>
    protected override IEnumerator<object?> Solve()
    {
        var rewind = new List<int>(playerActions);
        pace = 2f;
        while (rewind.Count > 0)
        {
            ProcessInteract(points[rewind[^1]]);
            rewind.RemoveAt(rewind.Count - 1);
            while (interacting)
                yield return null;
        }
        pace = 1f;
        yield return Wait.Seconds(AfterRewind);
        foreach (var index in solveActions)
        {
            ProcessInteract(points[index]);
            while (interacting)
                yield return null;
        }
    }
}
