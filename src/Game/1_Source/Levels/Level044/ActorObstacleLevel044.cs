using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level044;

/// <summary>
/// Switches that a tap sets in or takes out, each at once and with a sound of its own; one that is out is drawn by
/// the outline keyword of its own material. Solved when every switch is as required.
/// </summary>
public sealed class ActorObstacleLevel044 : SwitchBoardPuzzle
{
    /// <summary>The keyword that draws a switch as off.</summary>
    public const string KeywordOff = "OUTBASE_ON";

    /// <summary>A switch: its tap target, the state that solves, the renderer that shows it, and its state now.</summary>
    public sealed class Switcher
    {
        public MonoInteractable button = null!;
        public bool required;

        /// <summary>The sprite on the tap target's own object, found at set-up.</summary>
        public SpriteRenderer? renderer;
        public bool toggledOn;
    }

    public List<Switcher> switchers = [];

    /// <summary>Played when a switch goes on.</summary>
    public AudioPlayData audioOnPaste = new();

    /// <summary>Played when a switch goes off.</summary>
    public AudioPlayData audioOnRemove = new();

    protected override void HandleSetup()
    {
        foreach (var switcher in switchers)
        {
            switcher.renderer = switcher.button.GameObject.GetComponent<SpriteRenderer>();
            BindTap(switcher.button, () => Interact(switcher));
        }
    }

    public void Interact(Switcher switcher)
    {
        if (Interactable)
            ProcessInteract(switcher);
    }

    private void ProcessInteract(Switcher switcher)
    {
        switcher.toggledOn = !switcher.toggledOn;
        if (switcher.toggledOn)
            audioOnPaste.Play();
        else
            audioOnRemove.Play();
        switcher.renderer?.SetKeyword(KeywordOff, !switcher.toggledOn);
        CheckSolve();
    }

    protected override bool HandleCheckSolve() => switchers.TrueForAll(s => s.toggledOn == s.required);

    protected override int SwitchCount => switchers.Count;

    protected override bool IsOn(int index) => switchers[index].toggledOn;

    protected override bool IsWanted(int index) => switchers[index].required;

    protected override void Flip(int index) => ProcessInteract(switchers[index]);
}
