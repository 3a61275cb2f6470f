using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Lights out: a press flips the pressed button and its neighbours, found at set-up by short rays in the four
/// directions; solved when every button is pressed.
/// </summary>
public sealed class ActorObstacleLevel063 : ActorObstacle
{
    private const float RayLength = 5f;
    private static readonly Vector2[] Directions = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

    /// <summary>A button, its look, the buttons a press of it flips too, and whether it is pressed.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public List<Button> neighbors = [];
        public bool pressed;
    }

    public List<Button> buttons = [];

    /// <summary>The presses that the hint makes from a board with nothing pressed.</summary>
    public List<MonoInteractable> solveRoute = [];

    /// <summary>Seconds that a press locks the board.</summary>
    public float animTime;

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
        FindNeighbours();
    }

    /// <summary>
    /// Casts from each button with every other button's collider on, whatever the inputs are now, so that a ray finds
    /// a neighbour whose input is still off; every collider is then left as it was.
    /// </summary>
    private void FindNeighbours()
    {
        var colliders = buttons.Select(b => b.interactable.GameObject.GetComponent<Collider2D>()).ToList();
        var were = colliders.Select(c => c?.Enabled ?? false).ToList();
        foreach (var c in colliders)
            c?.Enabled = true;
        for (var i = 0; i < buttons.Count; i++)
        {
            var own = colliders[i];
            own?.Enabled = false;
            var from = (own?.Transform ?? buttons[i].interactable.Transform).Position2;
            foreach (var direction in Directions)
            {
                var hit = World.Physics.Raycast(from, direction, RayLength);
                var next = hit.Collider == null ? -1 : colliders.IndexOf(hit.Collider);
                if (next >= 0)
                    buttons[i].neighbors.Add(buttons[next]);
            }
            own?.Enabled = true;
        }
        for (var i = 0; i < colliders.Count; i++)
            colliders[i]?.Enabled = were[i];
    }

    protected override void HandleDisable()
    {
        foreach (var button in buttons)
            button.neighbors.Clear();
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    private void ProcessInteract(Button button)
    {
        Lock();
        ClickOnButton(button);
        foreach (var neighbour in button.neighbors)
            ClickOnButton(neighbour);
        CheckSolve();
        After(animTime, () => Interactable = true);
    }

    /// <summary>Flips one button and its look: no lock, no check.</summary>
    public void ClickOnButton(Button button)
    {
        button.pressed = !button.pressed;
        button.view.componentView.Next();
    }

    protected override bool HandleCheckSolve() => buttons.TrueForAll(b => b.pressed);

    protected override IEnumerator<object?> Solve()
    {
        foreach (var button in buttons)
        {
            if (button.pressed)
                ClickOnButton(button);
        }
        yield return Wait.Seconds(1f);
        foreach (var entry in solveRoute)
        {
            ProcessInteract(buttons.First(b => b.interactable == entry));
            yield return Wait.Seconds(1f);
            yield return null;
        }
    }
}
