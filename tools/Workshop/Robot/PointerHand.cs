using System.Numerics;
using Lumetra.Engine;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Robot;

/// <summary>The robot's only way into the game: it presses, drags and waits, as a finger on the screen would.</summary>
public sealed class PointerHand(World world)
{
    /// <summary>
    /// The frames a second at which every hand of this run steps its world: a slow machine and a fast screen must
    /// both win every room. The play verb sets it from its --fps.
    /// </summary>
    public static int FramesPerSecond { get; set; } = 60;

    /// <summary>Seconds of one frame at this run's rate.</summary>
    public static float Frame => 1f / FramesPerSecond;

    /// <summary>
    /// A gesture's frames at this run's rate, given in frames at 60 a second: a finger takes the same time over a
    /// drag on any screen, so a slow screen sees fewer of its moves and a fast one more.
    /// </summary>
    private static int AtRate(int steps) => Math.Max(2, (int)MathF.Round(steps * FramesPerSecond / 60f));

    private double lastEvent;

    public World World { get; } = world;

    /// <summary>When set, every pointer event is written here with the game time before it, for a replay.</summary>
    public TextWriter? Recorder { get; set; }

    /// <summary>
    /// With a recorder: the colour ("rrggbb") that the screen shows at a point now, written before each press, so
    /// that a replay can wait until the real window shows the same before it presses.
    /// </summary>
    public Func<Vector2, string?>? ColourAt { get; set; }

    /// <summary>Game seconds that the robot has let pass.</summary>
    public double Elapsed { get; private set; }

    public void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Step();
    }

    public void Step()
    {
        World.Step(Frame);
        Elapsed += Frame;
    }

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>A quick tap: press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Send(PointerPhase.Down, screen);
        Step();
        Send(PointerPhase.Up, screen);
        Step();
        Step();
    }

    private void Send(PointerPhase phase, Vector2 at)
    {
        if (Recorder != null)
        {
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            Recorder.WriteLine(string.Create(culture, $"wait {Elapsed - lastEvent:0.000}"));
            if (phase == PointerPhase.Down && ColourAt?.Invoke(at) is { } colour)
                Recorder.WriteLine(string.Create(culture, $"expect {at.X:0} {at.Y:0} {colour}"));
            Recorder.WriteLine(string.Create(culture, $"{phase.ToString().ToLowerInvariant()} {at.X:0} {at.Y:0}"));
            lastEvent = Elapsed;
        }
        World.Pointer.Enqueue(new PointerEvent(phase, at));
    }

    /// <summary>Presses, moves in even steps to the end point, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12) => Moves(from, to, AtRate(steps));

    /// <summary>
    /// Drags a thing that takes hold at the first move and then follows the finger: the finger goes one move
    /// farther, so that the thing lands on the end point. That move is a share of the moves made at this rate.
    /// </summary>
    public void Carry(Vector2 from, Vector2 to, int steps = 12)
    {
        steps = AtRate(steps);
        Moves(from, from + (to - from) * steps / (steps - 1), steps);
    }

    private void Moves(Vector2 from, Vector2 to, int steps)
    {
        Send(PointerPhase.Down, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Send(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Send(PointerPhase.Up, to);
        Step();
        Step();
    }

    /// <summary>Presses on the first point, moves through the others in even steps and lets go on the last.</summary>
    public void Stroke(IReadOnlyList<Vector2> way, int stepsEach = 8)
    {
        stepsEach = AtRate(stepsEach);
        Send(PointerPhase.Down, way[0]);
        Step();
        for (var leg = 1; leg < way.Count; leg++)
        {
            for (var i = 1; i <= stepsEach; i++)
            {
                Send(PointerPhase.Move, Vector2.Lerp(way[leg - 1], way[leg], i / (float)stepsEach));
                Step();
            }
        }
        Send(PointerPhase.Up, way[^1]);
        Step();
        Step();
    }

    /// <summary>
    /// Drags a thing that follows the finger from where the drag takes hold, one drag threshold from the press: the
    /// finger first goes that far, then the whole way, so that the thing moves by exactly <paramref name="to"/> less
    /// <paramref name="from"/>.
    /// </summary>
    public void DragHeld(Vector2 from, Vector2 to, int steps = 12)
    {
        steps = AtRate(steps);
        var way = to - from;
        var length = way.Length();
        var hold = length > 1e-3f ? way / length * (PointerDispatcher.DragThreshold + 1f) : new Vector2(0f, 1f);
        Send(PointerPhase.Down, from);
        Step();
        for (var i = 0; i <= steps; i++)
        {
            Send(PointerPhase.Move, from + hold + way * (i / (float)steps));
            Step();
        }
        Send(PointerPhase.Up, to + hold);
        Step();
        Step();
    }

    /// <summary>Where an object is drawn on the screen: the centre of its collider, or of its picture.</summary>
    public Vector2? ScreenPointOf(GameObject obj)
    {
        var camera = World.MainCamera;
        if (camera == null)
            return null;
        if (obj.Transform is RectTransform rect)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            rect.GetWorldCorners(corners);
            return (corners[0] + corners[2]) / 2;
        }
        Rect? bounds = null;
        var collider = obj.GetComponent<Lumetra.Engine.Physics.Collider2D>();
        if (collider != null)
            bounds = collider.WorldBounds;
        else if (obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { Sprite: not null } r)
            bounds = r.WorldBounds;
        if (bounds is not { } b)
            return null;
        var centre = collider is { } c && c.OverlapPoint(b.Center) ? b.Center : InsidePoint(collider, b);
        return camera.WorldToScreen(centre);
    }

    // A concave outline's centre may lie outside it: look for a point that does lie inside.
    private static Vector2 InsidePoint(Lumetra.Engine.Physics.Collider2D? collider, Rect b)
    {
        if (collider == null)
            return b.Center;
        for (var ring = 1; ring <= 4; ring++)
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4;
                var p = b.Center + new Vector2(MathF.Cos(a) * b.Width, MathF.Sin(a) * b.Height) * (ring / 10f);
                if (collider.OverlapPoint(p))
                    return p;
            }
        }
        return b.Center;
    }

    public static bool OnScreen(Vector2 p, float margin = 60f) =>
        p.X >= margin && p.X <= Screen.Width - margin && p.Y >= margin && p.Y <= Screen.Height - margin;
}
