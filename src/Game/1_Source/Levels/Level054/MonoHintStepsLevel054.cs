using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level054;

/// <summary>
/// The board's hints past its answer picture: one for each pair, a finger that draws the pair's line along its route,
/// clearing first whatever lies on that route; a pair's hint is done while its line runs exactly there.
/// </summary>
public sealed class MonoHintStepsLevel054 : CachedBehaviour, ITick
{
    private const float HoldTime = 1f;
    private const float LegTime = 0.5f;

    /// <summary>A pair's hint and the points of its line, from one end point to the other.</summary>
    public sealed class Step
    {
        public MonoLevelHint hint = null!;
        public List<Transform> route = [];

        /// <summary>The board's points along the route, found once: the hint asks for them every frame.</summary>
        internal ActorObstacleLevel054.Point[]? points;
    }

    public ActorObstacleLevel054 board = null!;

    /// <summary>The hint that shows the answer picture: done once it has been shown.</summary>
    public MonoLevelHint show = null!;
    public List<Step> steps = [];

    private readonly List<GameObject> effects = [];
    private bool shown;

    protected override void Setup() => board.OnHintCompleted += () => shown = true;

    protected override void HandleEnable()
    {
        World.Ticks.Add(this);
        MonoLevelHint.OnHintUsed += Draw;
    }

    protected override void HandleDisable()
    {
        World.Ticks.Remove(this);
        MonoLevelHint.OnHintUsed -= Draw;
        StopAllRoutines();
        foreach (var effect in effects)
            effect.Destroy();
        effects.Clear();
        foreach (var step in steps)
            step.hint.CompleteHint();
    }

    public void Tick(float delta)
    {
        Set(show, shown || board.Solved);
        foreach (var step in steps)
            Set(step.hint, board.Solved || Drawn(step));
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }

    private ActorObstacleLevel054.Point[] PointsOf(Step step) =>
        step.points ??= [
            .. step
                .route.Select(t => board.points.Find(p => p.collider.Transform == t))
                .OfType<ActorObstacleLevel054.Point>(),
        ];

    private bool Drawn(Step step)
    {
        var route = PointsOf(step);
        return board.GetLineWithPoints(route) is { } line && line.points.Count == route.Length;
    }

    private void Draw(MonoLevelHint hint)
    {
        if (steps.Find(s => s.hint == hint) is not { } step)
            return;
        foreach (var point in PointsOf(step))
            board.RemoveAllConnections(point);
        board.RemoveAllInvalidLines();
        StartRoutine(Glide(step));
    }

    /// <summary>Holds on the first end point, glides through each point of the route in turn, and holds on the last.</summary>
    private IEnumerator<object?> Glide(Step step)
    {
        if (board.GameObject.GetComponentInParent<ActorPopup>() is { } popup && ActorPopup.curActive != popup)
        {
            popup.Show();
            yield return Wait.Seconds(ActorPopup.animTime);
        }
        var effect = Spawn();
        var route = step.route;
        for (var t = 0f; t < HoldTime; t += Platform.DeltaTime)
        {
            Place(effect, route[0]);
            yield return null;
        }
        for (var leg = 1; leg < route.Count; leg++)
        {
            for (var t = 0f; t < LegTime; t += Platform.DeltaTime)
            {
                Place(effect, route[leg - 1], route[leg], t / LegTime);
                yield return null;
            }
        }
        for (var t = 0f; t < HoldTime; t += Platform.DeltaTime)
        {
            Place(effect, route[^1]);
            yield return null;
        }
        if (effect != null)
        {
            effects.Remove(effect);
            effect.Destroy();
        }
        step.hint.CompleteHint();
    }

    private GameObject? Spawn()
    {
        if (DataGameMain.Default.effectHintDrag is not { } template || MonoUI.Default?.mainCanvas is not { } canvas)
            return null;
        var effect = World.Spawner.Spawn(template, canvas.Transform);
        effects.Add(effect);
        return effect;
    }

    private static void Place(GameObject? effect, Transform at) => Place(effect, at, at, 0f);

    private static void Place(GameObject? effect, Transform a, Transform b, float t)
    {
        if (effect == null || MonoCamera.Default?.cam is not { } cam)
            return;
        var world = Vector2.Lerp(a.Position2, b.Position2, Math.Clamp(t, 0f, 1f));
        effect.Transform.Position = new Vector3(cam.WorldToScreen(world), 0f);
    }
}
