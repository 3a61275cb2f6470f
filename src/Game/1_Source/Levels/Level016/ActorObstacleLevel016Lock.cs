namespace KavrinGames.Lumetra2.Level016;

/// <summary>Switches of their own that a tap flips; solved when each stands as the required list says.</summary>
public sealed class ActorObstacleLevel016Lock : SwitchBoardPuzzle
{
    public List<ActorLevel016LockSwitcher> switchers = [];

    /// <summary>The state that solves, for the switch at the same place in the list.</summary>
    public List<bool> requiredState = [];

    protected override void HandleSetup()
    {
        for (var i = 0; i < switchers.Count; i++)
        {
            var index = i;
            BindTap(switchers[i].monoInteractable, () => Interact(index));
        }
    }

    public void Interact(int index)
    {
        if (Interactable)
            ProcessInteract(index);
    }

    // Locked and unlocked in one call: the check that solves comes between, so the unlock leaves the lock inert.
    private void ProcessInteract(int index)
    {
        Lock();
        var switcher = switchers[index];
        switcher.isToggledOn = !switcher.isToggledOn;
        switcher.componentView.Next();
        CheckSolve();
        Interactable = true;
    }

    protected override bool HandleCheckSolve()
    {
        for (var i = 0; i < switchers.Count; i++)
        {
            if (requiredState[i] != switchers[i].isToggledOn)
                return false;
        }
        return true;
    }

    protected override int SwitchCount => switchers.Count;

    protected override bool IsOn(int index) => switchers[index].isToggledOn;

    protected override bool IsWanted(int index) => requiredState[index];

    protected override void Flip(int index) => ProcessInteract(switchers.IndexOf(switchers[index]));
}
