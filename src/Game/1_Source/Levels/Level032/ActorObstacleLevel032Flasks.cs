using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level032;

/// <summary>
/// Flasks chosen two by two: one tap lifts a flask, a tap on it again sets it down, a tap on another pours the two
/// together; the one valid pair, in either order, solves the puzzle, and any other pair destroys every flask.
/// </summary>
public sealed class ActorObstacleLevel032Flasks : ActorObstacle
{
    public const string AnimSelected = "Flask_Anim_Selected";
    public const string AnimIdle = "Idle";

    /// <summary>Seconds in which two chosen flasks slide together and fade.</summary>
    public const float MergeTime = 1f;

    /// <summary>A flask: its tap in the close-up, its lift, and its pictures in the close-up and in the room.</summary>
    public sealed class Flask
    {
        public MonoInteractable button = null!;
        public Animator animator = null!;
        public SpriteRenderer popupView = null!;
        public SpriteRenderer sceneView = null!;
    }

    public List<Flask> flasks = [];
    public MonoInteractable validFlaskA = null!;
    public MonoInteractable validFlaskB = null!;
    public AudioPlayData audioOnInteract = new();

    /// <summary>The flask lifted first, if any.</summary>
    public Flask? curSelecedFlask;

    /// <summary>The flask poured into the lifted one, once the two merge.</summary>
    public Flask? otherFlask;

    protected override void HandleSetup()
    {
        foreach (var flask in flasks)
        {
            BindTap(flask.button, () => InteractWithFlask(flask));
            flask.button.Interactable = true;
        }
    }

    public void InteractWithFlask(Flask flask)
    {
        if (Interactable)
            ProcessInteract(flask);
    }

    private void ProcessInteract(Flask flask)
    {
        audioOnInteract.Play();
        if (curSelecedFlask == null)
        {
            curSelecedFlask = flask;
            flask.animator.Play(AnimSelected);
        }
        else if (curSelecedFlask == flask)
            SetDownChosen();
        else
            Merge(curSelecedFlask, flask);
    }

    /// <summary>Sets the lifted flask down again, if one is lifted and not yet poured; a hint does so before it points.</summary>
    public void SetDownChosen()
    {
        if (curSelecedFlask == null || otherFlask != null)
            return;
        curSelecedFlask.animator.Play(AnimIdle);
        curSelecedFlask = null;
    }

    private void Merge(Flask chosen, Flask other)
    {
        Lock();
        otherFlask = other;
        foreach (var flask in (ReadOnlySpan<Flask>)[chosen, other])
        {
            Track(flask.sceneView.DOFade(0f, MergeTime));
            Track(flask.popupView.DOFade(0f, MergeTime));
        }
        var middle = (chosen.button.Transform.LocalPosition + other.button.Transform.LocalPosition) / 2;
        Track(chosen.button.Transform.DOLocalMove(middle, MergeTime));
        Track(other.button.Transform.DOLocalMove(middle, MergeTime).OnComplete(() => CheckSolve()));
    }

    protected override bool HandleCheckSolve()
    {
        var pair = (curSelecedFlask?.button, otherFlask?.button);
        if (pair == (validFlaskA, validFlaskB) || pair == (validFlaskB, validFlaskA))
            return true;
        foreach (var flask in flasks)
        {
            flask.popupView.DOFade(0f, 0f);
            flask.sceneView.DOFade(0f, 0f);
        }
        Failed = true;
        return false;
    }
}
