namespace KavrinGames.Lumetra2;

/// <summary>Elements that each step through their looks, one a tap; solved when every one shows the look it needs.</summary>
public abstract class LookCyclePuzzle<TElement> : ActorObstacle
    where TElement : LookCycle
{
    /// <summary>The elements in the order that set-up, the check and the replay walk.</summary>
    protected abstract IReadOnlyList<TElement> Elements { get; }

    protected override void HandleSetup()
    {
        foreach (var element in Elements)
            BindTap(element.Input, () => HandleTap(element));
    }

    /// <summary>What a tap of an element does: its test of the puzzle's flag, then its move.</summary>
    protected abstract void HandleTap(TElement element);

    /// <summary>The first element, in list order, that does not show the look it needs.</summary>
    protected TElement? FirstOutOfPlace()
    {
        foreach (var element in Elements)
        {
            if (!element.InPlace)
                return element;
        }
        return null;
    }

    /// <summary>The replay: each element in list order stepped until it shows its look, each step followed by the wait.</summary>
    protected IEnumerator<object?> StepEachIntoPlace(Func<TElement, IEnumerator<object?>> step)
    {
        foreach (var element in Elements)
        {
            // A look it needs that its view does not have is never reached: one round of its looks, then the next.
            for (var tries = element.Looks.viewGroups.Count; tries > 0 && !element.InPlace; tries--)
                yield return step(element);
        }
    }
}
