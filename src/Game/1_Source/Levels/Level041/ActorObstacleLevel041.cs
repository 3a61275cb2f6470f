using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level041;

/// <summary>
/// A lens dragged along its rail: a light brightens as it nears its mark, and held there, within a tolerance, for long
/// enough it solves the puzzle and stays put.
/// </summary>
public sealed class ActorObstacleLevel041 : ActorObstacle, ITick
{
    public const string AnimKeyPulse = "Pulse";

    public MonoInteractable bodyToMove = null!;
    public Animator? lensAnimator;
    public MonoPathController pathCtrl = null!;
    public Light2D? light;

    /// <summary>The lens's mark on its rail, 0 at one end and 1 at the other.</summary>
    public float requiredPosition;

    /// <summary>How far from its mark, on its rail, the lens still holds.</summary>
    public float maxOffset;

    /// <summary>Nearer than this to its mark, on its rail, the light begins to glow.</summary>
    public float lightOffset;

    /// <summary>Seconds that the lens must stay at its mark.</summary>
    public float requiredHoldTime;
    public float lightMaxIntensity = 0.3f;

    [NonSerialized]
    public MonoPathController.MovingObject? mObj;

    [NonSerialized]
    public float curHoldTime;

    protected override void HandleSetup()
    {
        mObj = pathCtrl.GetMOByTransform(bodyToMove.Transform);
        RailPieces.LayOnRail(mObj);
    }

    /// <summary>The lens's input is the scene's to switch; the puzzle only switches it off once solved.</summary>
    protected override void HandleInteractableChanged() { }

    /// <summary>Measures the lens every frame while the puzzle takes moves; the light and the pulse keep their last state otherwise.</summary>
    public void Tick(float delta)
    {
        // The frame's tick may come before the actors are launched.
        if (mObj == null || !Interactable)
            return;
        var d = Distance(mObj);
        if (light != null)
            light.Intensity = d < lightOffset ? lightMaxIntensity * (lightOffset - d) / lightOffset : 0f;
        var holding = d <= maxOffset;
        curHoldTime = holding ? curHoldTime + delta : 0f;
        lensAnimator?.SetBool(AnimKeyPulse, holding);
        if (curHoldTime >= requiredHoldTime)
            CheckSolve();
    }

    private float Distance(MonoPathController.MovingObject mo) => MathF.Abs(mo.progressPosition - requiredPosition);

    protected override bool HandleCheckSolve()
    {
        if (mObj == null || Distance(mObj) > maxOffset)
            return false;
        bodyToMove.Interactable = false;
        return true;
    }
}
