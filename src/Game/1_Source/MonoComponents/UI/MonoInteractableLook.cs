using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The pressed and disabled looks of an interface element that takes its taps through a <see cref="MonoInteractable"/>
/// beside it: a button that does nothing itself and follows the input's switch.
/// </summary>
public sealed class MonoInteractableLook : Button, ITickLate
{
    private MonoInteractable? input;

    public void TickLate(float delta) => Interactable = input?.Interactable ?? false;

    protected override void OnEnabled()
    {
        input = GameObject.GetComponent<MonoInteractable>();
        World.Ticks.Add(this);
        TickLate(0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        World.Ticks.Remove(this);
    }
}
