using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level075;

/// <summary>Buttons that stay down once pressed; with as many down as the order has steps, any one out of place fails.</summary>
public sealed class ActorObstacleLevel75Buttons : PressRowPuzzle
{
    protected override bool ButtonsStayDown => true;

    protected override bool HandleCheckSolve()
    {
        for (var i = 0; i < requiredCombo.Count && i < curCombo.Count; i++)
        {
            if (curCombo[i].interactable != requiredCombo[i])
            {
                Failed = true;
                return false;
            }
        }
        return curCombo.Count == requiredCombo.Count;
    }

    protected override IEnumerator<object?> Solve()
    {
        // A button pressed out of order would fail the full row: lift, newest first, all beyond the right beginning.
        var right = RightBeginning();
        for (var i = curCombo.Count - 1; i >= right; i--)
        {
            var wrong = curCombo[i];
            yield return LookAt(wrong);
            Lift(wrong);
            yield return Wait.Until(() => IsAtRest);
        }
        foreach (var entry in requiredCombo)
        {
            var button = ButtonOf(entry);
            if (curCombo.Contains(button))
                continue;
            yield return LookAt(button);
            ProcessInteract(button);
        }
    }

    private static IEnumerator<object?> LookAt(Button button)
    {
        MonoCamera.LookAt(button.interactable.Transform.Position2, 1f);
        yield return Wait.Seconds(1f);
        yield return null;
    }
}
