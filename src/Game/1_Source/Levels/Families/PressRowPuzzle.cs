namespace KavrinGames.Lumetra2;

/// <summary>Buttons that go down one by one; the row is judged against the given order once as many are down as it asks.</summary>
public abstract class PressRowPuzzle : ActorObstacle
{
    /// <summary>A button, the look on its own object, and whether it is down.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public bool triggered;
        internal int lookBeforePress;
    }

    public List<Button> buttons = [];
    public List<MonoInteractable> requiredCombo = [];
    public float animTime;

    /// <summary>The buttons down, in the order they went down.</summary>
    public readonly List<Button> curCombo = [];

    /// <summary>Whether a button once down ignores presses, rather than coming back up.</summary>
    protected abstract bool ButtonsStayDown { get; }

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
        {
            button.view = button.interactable.GameObject.GetComponent<ActorView>() ?? button.view;
            BindTap(button.interactable, () => Interact(button));
        }
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    protected void ProcessInteract(Button button)
    {
        if (ButtonsStayDown && curCombo.Contains(button))
            return;
        Lock();
        button.triggered = !button.triggered;
        if (button.triggered)
        {
            button.lookBeforePress = button.view.componentView.CurViewGroup;
            curCombo.Add(button);
        }
        else
            curCombo.Remove(button);
        button.view.componentView.Next();
        HandlePressed(button);
        After(animTime, Judge);
    }

    private void Judge()
    {
        Interactable = true;
        if (curCombo.Count == requiredCombo.Count && !CheckSolve())
            Failed = true;
    }

    /// <summary>A button went down or up, its look already on its way.</summary>
    protected virtual void HandlePressed(Button button) { }

    /// <summary>Brings a button that is down back up, as a move of its own.</summary>
    protected void Lift(Button button)
    {
        Lock();
        button.triggered = false;
        curCombo.Remove(button);
        button.view.componentView.SetView(button.lookBeforePress);
        After(animTime, () => Interactable = true);
    }

    /// <summary>How many of the buttons down, from the first, are the ones the order begins with.</summary>
    protected int RightBeginning()
    {
        var n = 0;
        while (n < curCombo.Count && n < requiredCombo.Count && curCombo[n].interactable == requiredCombo[n])
            n++;
        return n;
    }

    protected Button ButtonOf(MonoInteractable entry) => buttons.First(b => b.interactable == entry);
}
