using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// A player who taps each thing in the room that takes a press, one after another, by pointer, and notes each that
/// neither sounded nor moved: a touch must answer at once, and a locked thing must rattle.
/// </summary>
public sealed class Listener(RoomRobot robot)
{
    /// <summary>How long a player waits for a touch to answer.</summary>
    public const float Answer = 0.6f;

    private readonly PointerHand hand = robot.Hand;

    /// <summary>The names of the things to tap, live at the start, that took a tap and gave no sound and no move.</summary>
    public IReadOnlyList<string> Silent()
    {
        var silent = new List<string>();
        foreach (var input in Inputs())
        {
            if (robot.Won || robot.Losing)
                break;
            if (!Live(input) || !robot.Bring(input.GameObject))
                continue;
            hand.Wait(0.4f);
            if (!robot.Bring(input.GameObject))
                continue;
            if (!Answers(input.GameObject))
                silent.Add(input.GameObject.Name);
            // A close-up that the tap opened is closed again, so that the room behind it takes the next tap.
            if (ActorPopup.curActive != null)
                robot.ClosePopup();
        }
        return silent;
    }

    /// <summary>
    /// Whether something in the room itself (not the interface) moves or changes by itself while nobody touches it:
    /// a drawn thing that sways, or motes, flames or drops in the air.
    /// </summary>
    public bool Restless()
    {
        var room = robot.Boot.Scene.LevelHolder;
        var before = Look();
        hand.Wait(3f);
        return Changed(before, Look()).Any(t => t == room || t.IsChildOf(room))
            || room.GameObject.GetComponentsInChildren<ParticleSystem>()
                .Any(p => p.IsActiveAndEnabled && p.Particles.Count > 0);
    }

    /// <summary>Whether a tap on the thing answers it; one that no longer takes the press is let be.</summary>
    public bool Answers(GameObject target) =>
        Answers(() => robot.Tap(target, target.Name, patience: 0.5f) == null) ?? true;

    /// <summary>Whether a tap at the point on screen answers it.</summary>
    public bool Answers(Vector2 screen) =>
        Answers(() =>
        {
            hand.Tap(screen);
            return true;
        }) ?? false;

    /// <summary>
    /// Whether the press starts a sound or moves, turns, shows, hides or repaints anything that did not already change
    /// by itself over as long a wait just before; null when the press could not be made.
    /// </summary>
    private bool? Answers(Func<bool> press)
    {
        var (looks, sounds) = (Look(), Sounds());
        hand.Wait(Answer);
        var (idle, idleSounds) = (Look(), Sounds());
        var restless = Changed(looks, idle).ToHashSet();
        if (!press())
            return null;
        hand.Wait(Answer);
        var (after, afterSounds) = (Look(), Sounds());
        return afterSounds - idleSounds > idleSounds - sounds || Changed(idle, after).Any(t => !restless.Contains(t));
    }

    private IEnumerable<MonoInteractable> Inputs() =>
        robot.Boot.Scene.LevelHolder.GameObject.GetComponentsInChildren<MonoInteractable>().Where(Live).ToList();

    /// <summary>A thing that is there to be tapped: one that a finger can drag about answers a drag, by moving.</summary>
    private static bool Live(MonoInteractable input) =>
        (input is { limitSpeed: true, speed: 0f } || input.GameObject.GetComponent<ActorLevelItem>() != null)
        && input.GameObject.ActiveInHierarchy
        && input.Interactable
        && input.GameObject.GetComponent<Collider2D>() is { IsActiveAndEnabled: true };

    private int Sounds() =>
        robot
            .Boot.World.Roots.SelectMany(r => r.GetComponentsInChildren<AudioSource>(includeInactive: true))
            .Sum(s => s.PlayCount);

    /// <summary>How every object stands and looks, the camera aside, which a player's own pan moves.</summary>
    private Dictionary<Transform, Pose> Look()
    {
        var camera = robot.Boot.World.MainCamera?.Transform;
        var look = new Dictionary<Transform, Pose>();
        foreach (var root in robot.Boot.World.Roots)
        {
            foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                if (t == camera)
                    continue;
                var sprite = t.GameObject.GetComponent<SpriteRenderer>();
                look[t] = new Pose(
                    t.GameObject.ActiveInHierarchy,
                    t.LocalPosition,
                    t.LocalAngle,
                    t.LocalScale,
                    sprite?.Sprite,
                    sprite?.Color ?? default
                );
            }
        }
        return look;
    }

    private static IEnumerable<Transform> Changed(
        Dictionary<Transform, Pose> before,
        Dictionary<Transform, Pose> after
    ) => after.Where(a => !before.TryGetValue(a.Key, out var b) || !b.Near(a.Value)).Select(a => a.Key);

    private readonly record struct Pose(
        bool Active,
        Vector3 Position,
        float Angle,
        Vector3 Scale,
        Sprite? Sprite,
        Color Color
    )
    {
        public bool Near(Pose o) =>
            Active == o.Active
            && Vector3.DistanceSquared(Position, o.Position) < 1e-8f
            && MathF.Abs(Angle - o.Angle) < 1e-3f
            && Vector3.DistanceSquared(Scale, o.Scale) < 1e-8f
            && ReferenceEquals(Sprite, o.Sprite)
            && Color.Equals(o.Color);
    }
}
