namespace KavrinGames.Lumetra2;

/// <summary>An element that steps through the looks of its view, one a tap, back to the first after the last.</summary>
public abstract class LookCycle
{
    internal abstract MonoInteractable Input { get; }
    internal abstract ComponentView Looks { get; }

    /// <summary>The look shown now.</summary>
    internal abstract int Current { get; }

    /// <summary>The look that solves.</summary>
    internal abstract int Required { get; }

    internal bool InPlace => Current == Required;

    protected abstract void SetCurrent(int look);

    /// <summary>The next look; the count of looks is this element's own.</summary>
    internal void Step()
    {
        var next = Current + 1;
        if (next >= Looks.viewGroups.Count)
            next = 0;
        SetCurrent(next);
        Looks.SetView(next);
    }
}
