namespace KavrinGames.Lumetra2.Level076;

/// <summary>
/// Five-position dials whose inputs never switch off, the puzzle dropping the taps it does not take; every move tells
/// the linked hint whether the dials now stand right.
/// </summary>
public sealed class ActorObstacleLevel076 : CyclicDialPuzzle
{
    /// <summary>The level hint that points at these dials.</summary>
    public MonoLevelHint? hint;

    protected override bool HintVisitsEachDial => true;

    protected override void HandleChecked(bool solved) => hint?.Resolved = solved;

    protected override void HandleWrongDial() => Solved = false;

    protected override void HandleInteractableChanged()
    {
        foreach (var input in Inputs)
            input.Interactable = true;
    }
}
