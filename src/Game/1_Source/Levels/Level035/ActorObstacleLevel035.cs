using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level035;

/// <summary>
/// Parts dragged onto places: a part let go near a free place snaps onto it, and anywhere else slides back home. It
/// never checks itself: the room asks, and it is solved when every part stands on its own place.
/// </summary>
public sealed class ActorObstacleLevel035 : ActorObstacle
{
    public const string AnimSelected = "Button_Anim_Selected";
    public const string AnimIdle = "Idle";
    private const float SettleTime = 0.5f;

    /// <summary>A part: its drag input and picture, its animator, where it belongs, where it stands and its home.</summary>
    public sealed class Part
    {
        public MonoInteractable button = null!;
        public Animator animator = null!;
        public Transform requiredPoint = null!;
        public Transform? snapedTo;
        public Vector3 startLocalPos;
    }

    public List<Part> parts = [];

    /// <summary>The places; they share the parts' parent.</summary>
    public List<Transform> points = [];

    /// <summary>The farthest, in world units, that a part let go from a free place still snaps onto it.</summary>
    public float distanceToSnap;
    public AudioPlayData audioOnInteract = new();
    public AudioPlayData audioOnPaste = new();
    public AudioPlayData audioOnBack = new();

    /// <summary>The places no part stands on, in the order they became free.</summary>
    public List<Transform> freePoints = [];

    private readonly Dictionary<Part, int> baseOrders = [];

    protected override void HandleSetup()
    {
        foreach (var part in parts)
        {
            BindDrag(part.button, () => HandleDragStart(part), () => HandleDragEnd(part));
            part.startLocalPos = part.button.Transform.LocalPosition;
            baseOrders[part] = Sprite(part)?.SortingOrder ?? 0;
        }
        freePoints = [.. points];
    }

    private static SpriteRenderer? Sprite(Part part) => part.button.GameObject.GetComponent<SpriteRenderer>();

    // Raised from its own order, not from the one it has now, so that a second grab before the first has settled
    // does not lift it a step further each time.
    private void SetOrder(Part part, int above)
    {
        if (Sprite(part) is { } sprite)
            sprite.SortingOrder = baseOrders[part] + above;
    }

    private void HandleDragStart(Part part)
    {
        audioOnInteract.Play();
        SetOrder(part, 1);
        if (part.snapedTo != null && !freePoints.Contains(part.snapedTo))
            freePoints.Add(part.snapedTo);
        World.Tweens.Kill(part.button.Transform);
        part.animator.Play(AnimSelected);
    }

    private void HandleDragEnd(Part part)
    {
        part.animator.Play(AnimIdle);
        var body = part.button.Transform;
        var point = Functions.FindNearest(body, freePoints, distanceToSnap, null);
        Vector3 home;
        if (point != null)
        {
            audioOnPaste.Play();
            freePoints.Remove(point);
            part.snapedTo = point;
            home = point.LocalPosition;
        }
        else
        {
            audioOnBack.Play();
            part.snapedTo = null;
            home = part.startLocalPos;
        }
        Track(body.DOLocalMove(home with { Z = body.LocalPosition.Z }, SettleTime).SetEase(Ease.Linear))
            .OnComplete(() => SetOrder(part, 0));
    }

    protected override bool HandleCheckSolve() => parts.TrueForAll(p => p.snapedTo == p.requiredPoint);
}
