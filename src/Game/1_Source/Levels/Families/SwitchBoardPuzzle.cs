using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Switches that are each on or off; the hint walks them in order and flips every one that is not as the solution
/// wants it, a quarter of a second apart.
/// </summary>
public abstract class SwitchBoardPuzzle : ActorObstacle
{
    /// <summary>Seconds that the hint spends on each switch, flipped or not.</summary>
    public const float HintStep = 0.25f;

    protected abstract int SwitchCount { get; }

    protected abstract bool IsOn(int index);

    /// <summary>Whether the solution wants the switch on.</summary>
    protected abstract bool IsWanted(int index);

    /// <summary>The move of one switch, as a tap makes it.</summary>
    protected abstract void Flip(int index);

    protected override IEnumerator<object?> Solve()
    {
        for (var i = 0; i < SwitchCount; i++)
        {
            if (IsOn(i) != IsWanted(i))
                Flip(i);
            yield return Wait.Seconds(HintStep);
        }
    }
}
