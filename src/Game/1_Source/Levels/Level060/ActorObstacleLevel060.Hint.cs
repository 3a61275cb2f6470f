using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

public sealed partial class ActorObstacleLevel060
{
    private const float AfterReset = 1f;
    private const float AfterStep = 0.5f;

    /// <summary>
    /// Every block goes home at once, through the others; once the last is home the stored moves play one by one.
    /// </summary>
    protected override IEnumerator<object?> Solve()
    {
        var away = 0;
        foreach (var part in parts)
        {
            if (part.startWP?.body is not { } home)
                continue;
            away++;
            MovePart(part, home, () => away--);
        }
        while (away > 0)
            yield return null;
        yield return Wait.Seconds(AfterReset);
        foreach (var step in steps)
        {
            if (parts.Find(p => p.interactable == step.part) is not { } part)
                continue;
            var moving = true;
            MovePart(part, step.moveTo, () => moving = false);
            while (moving)
                yield return null;
            yield return Wait.Seconds(AfterStep);
        }
    }
}
