using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level028;

/// <summary>Buttons that toggle down and up; with as many down as the order has steps, any one out of place fails.</summary>
public sealed class ActorObstacleLevel028 : PressRowPuzzle
{
    private static readonly Color Grey = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>The level hint that the greying marks resolved; none until the level's hints are wired.</summary>
    public IResolvable? hint;

    private readonly List<Button> greyed = [];

    protected override bool ButtonsStayDown => false;

    protected override bool HandleCheckSolve()
    {
        if (curCombo.Count != requiredCombo.Count)
            return false;
        for (var i = 0; i < curCombo.Count; i++)
        {
            if (curCombo[i].interactable != requiredCombo[i])
                return false;
        }
        return true;
    }

    /// <summary>Shows the answer without pressing: the buttons that are not in the order turn grey for good.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var button in buttons)
        {
            if (requiredCombo.Contains(button.interactable) || greyed.Contains(button))
                continue;
            greyed.Add(button);
            foreach (var sprite in button.interactable.GameObject.GetComponentsInChildren<SpriteRenderer>())
            {
                if (sprite.Color.A != 0)
                    TintGrey(sprite, 1f);
            }
        }
        yield return Wait.Seconds(1f);
        InvokeOnHintCompleted();
        hint?.Resolved = true;
    }

    // A greyed button's look comes in grey, not white, so that the answer stays shown.
    protected override void HandlePressed(Button button)
    {
        if (!greyed.Contains(button))
            return;
        var view = button.view.componentView;
        var look = view.viewGroups.ElementAtOrDefault(view.CurViewGroup);
        foreach (var obj in look?.gameObjects ?? [])
        {
            if (obj?.GetComponent<SpriteRenderer>() is { } sprite)
                TintGrey(sprite, look!.animTime);
        }
    }

    private void TintGrey(SpriteRenderer sprite, float time)
    {
        World.Tweens.Kill(sprite);
        World.Tweens.To(() => sprite.Color, c => sprite.Color = c, Grey, time).SetTarget(sprite);
    }
}
