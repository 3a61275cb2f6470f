using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level023;

public sealed partial class ActorObstacleLevel023
{
    private static readonly Color Grey = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>
    /// Sets the symbols right, then greys the wrong spirals but one, picked at random, so that a first hint leaves
    /// two spirals and a second leaves the right one alone; it never takes a spiral out.
    /// </summary>
    protected override IEnumerator<object?> Solve()
    {
        if (!blockOpened)
        {
            foreach (var button in buttons)
            {
                while (button.curPosIndex != button.symbolVariants.IndexOf(button.requiredSprite))
                {
                    ProcessInteract(button);
                    yield return Wait.Seconds(animTime);
                    yield return null;
                }
            }
            yield return Wait.Seconds(HintAfterSymbols);
        }
        GreyAllButADecoy();
        if (hidedSpirals.Count == spirals.Count - 1)
            hint?.Resolved = true;
        yield return Wait.Seconds(HintEnd);
    }

    private void GreyAllButADecoy()
    {
        var untouched = new List<Spiral>(hidedSpirals);
        if (spirals.Find(s => s.requireToRemove) is { } right)
            untouched.Add(right);
        Spiral? decoy = null;
        if (spirals.Count(s => !untouched.Contains(s)) >= 2)
        {
            do decoy = spirals[Platform.Random.Next(spirals.Count)];
            while (untouched.Contains(decoy));
        }
        foreach (var spiral in spirals)
        {
            if (untouched.Contains(spiral) || spiral == decoy || spiral.requireToRemove)
                continue;
            Fade(spiral.view.popup, Grey, 1f);
            hidedSpirals.Add(spiral);
        }
    }
}
