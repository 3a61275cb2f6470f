using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A button drawn in three pictures: raised, sunk while it is held, and dulled while it cannot be pressed. The
/// pictures carry the looks, so the button's own tints are switched off.
/// </summary>
public sealed class PressLook : Lumetra.Engine.Scene.Component, ITickLate
{
    public Button button = null!;
    public Image face = null!;
    public Sprite? raised;
    public Sprite? pressed;
    public Sprite? disabled;

    /// <summary>Puts the look on a button whose target graphic shows the raised picture now.</summary>
    public static PressLook On(Button button, Image face, Sprite? pressed, Sprite? disabled)
    {
        var look = button.GameObject.AddComponent<PressLook>();
        look.button = button;
        look.face = face;
        look.raised = face.Sprite;
        look.pressed = pressed;
        look.disabled = disabled;
        button.PressedTint = Color.White;
        button.DisabledTint = Color.White;
        return look;
    }

    protected override void OnEnabled()
    {
        World.Ticks.Add(this);
        Show();
    }

    protected override void OnDisabled() => World.Ticks.Remove(this);

    public void TickLate(float delta) => Show();

    /// <summary>The picture of the button's state now.</summary>
    public Sprite? Current =>
        !button.IsInteractableNow ? disabled ?? raised
        : button.IsPressed ? pressed ?? raised
        : raised;

    private void Show() => face.Sprite = Current;
}
