using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A dial of positions 0 to 9 that buttons move by fixed steps, shown by two arrows; the required position solves
/// and a position outside the safe range fails, both for as long as the dial stays there.
/// </summary>
public sealed class ActorObstacleLevel064 : ActorObstacle
{
    private const int Lowest = 0;
    private const int Highest = 9;

    /// <summary>A button, its look, and how far a press moves the dial: negative moves it down.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public int changePos;
    }

    /// <summary>The lowest and the highest safe position.</summary>
    public readonly record struct SafeZone(int x, int y);

    /// <summary>The level hint that points at the dial: it is resolved exactly while the dial is solved.</summary>
    public IResolvable? hint;
    public List<Button> buttons = [];

    /// <summary>The presses that the hint makes from the starting position.</summary>
    public List<MonoInteractable> solveRoute = [];
    public Transform arrowPopup = null!;
    public Transform arrowScene = null!;

    /// <summary>The arrows' angle for position p is offset + step × p degrees.</summary>
    public float step;
    public float offset;
    public int curPos;
    public int requiredPos;
    public SafeZone safeZoneRange;

    /// <summary>Seconds that a button stays pressed.</summary>
    public float animTimeButton;

    /// <summary>Seconds that an arrow turns.</summary>
    public float animTimeArrow;

    /// <summary>The position at set-up, to which the hint goes back.</summary>
    public int startPos;

    /// <summary>The position before the last change.</summary>
    public int prevPos;

    public float TargetAngle => offset + step * curPos;

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
        startPos = curPos;
        CheckSolve();
    }

    // The buttons answer whenever no hint plays, also after a solve or a failure: the dial can always be moved on.
    protected override void HandleInteractableChanged()
    {
        foreach (var input in Inputs)
            input.Interactable = !HintWorking;
    }

    public void Interact(Button button)
    {
        if (!HintWorking)
            ProcessInteract(button);
    }

    private void ProcessInteract(Button button)
    {
        prevPos = curPos;
        curPos = Math.Clamp(curPos + button.changePos, Lowest, Highest);
        var look = button.view.componentView;
        look.Next();
        After(animTimeButton, look.Next);
        UpdateView();
        prevPos = curPos;
    }

    /// <summary>Turns both arrows to the position: forward the whole way when it went up, else the short way.</summary>
    private void UpdateView()
    {
        World.Tweens.Kill(arrowPopup);
        World.Tweens.Kill(arrowScene);
        var d = TargetAngle - TurnAngles.Normalize(arrowPopup.Angle);
        if (d > 360)
            d -= 360;
        else if (d < -360)
            d += 360;
        var forward = curPos > prevPos && !(d > -180 && d < 0);
        foreach (var arrow in new[] { arrowPopup, arrowScene })
        {
            var turn = forward
                ? World.Tweens.To(() => arrow.Angle, a => arrow.Angle = a, d, animTimeArrow).SetRelative()
                : World.Tweens.ToAngle(() => arrow.Angle, a => arrow.Angle = a, TargetAngle, animTimeArrow);
            Track(turn.SetTarget(arrow)).OnComplete(() => CheckSolve());
        }
    }

    protected override bool HandleCheckSolve()
    {
        var answer = curPos == requiredPos;
        Solved = answer;
        Failed = curPos < safeZoneRange.x || curPos > safeZoneRange.y;
        hint?.Resolved = answer;
        return answer;
    }

    protected override IEnumerator<object?> Solve()
    {
        prevPos = curPos;
        curPos = startPos;
        UpdateView();
        prevPos = curPos;
        yield return Wait.Seconds(animTimeArrow);
        foreach (var entry in solveRoute)
        {
            ProcessInteract(buttons.First(b => b.interactable == entry));
            yield return Wait.Seconds(animTimeArrow * 0.5f);
            yield return null;
        }
    }
}
