using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Game.Tests.Levels;

/// <summary>
/// A straight lane of way points in a test room, home at the left: a plain lock at each of the next two and the last
/// lock at the end, a key that the stick steers, and everything but the stick on a close-up that can be slid about.
/// </summary>
internal sealed class LockMaze
{
    public const float KeySpeed = 4f;
    public static readonly Vector2[] Points = [new(-3, 0), new(-1, 0), new(1, 0), new(3, 0)];

    public LockMaze(TestRoom room, Type puzzleType)
    {
        Room = room;
        room.World.Framework.Register(new ProcessorSoundPool());
        CloseUp = room.World.Build("close-up", room.Holder).Transform;
        var board = room.World.Build("board", CloseUp);
        Markers = Points
            .Select(
                (p, i) =>
                {
                    var marker = room.World.Build($"wp-{i}", board.Transform).Transform;
                    marker.LocalPosition = new Vector3(p, 0);
                    return marker;
                }
            )
            .ToList();
        var lanes = board.AddComponent<MonoPathController>();
        lanes.Build(Markers, [(0, 1), (1, 2), (2, 3)]);
        var key = room.World.Build("key", CloseUp);
        key.Transform.LocalPosition = new Vector3(Points[0], 0);
        key.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Key = key.AddComponent<Rigidbody2D>();
        var relay = key.AddComponent<MonoColliderTransition>();
        Locks = Points.Skip(1).Select((p, i) => Lock($"lock-{i + 1}", p, isLast: i == 2)).ToList();
        var stick = room.World.Build("stick", room.Holder);
        stick.Transform.LocalPosition = new Vector3(0, -3, 0);
        Knob = room.Thing("knob", Vector2.Zero, size: 0.6f, parent: stick.Transform);
        Stick = stick.AddComponent<MonoJoystickController>();
        (Stick.stick, Stick.maxOffset, Stick.returnSpeed) = (Knob, 0.5f, 4f);
        Puzzle = (JoystickLockPuzzle)room.World.Build("maze", room.Holder).AddComponent(puzzleType);
        relay.transitionTo = Puzzle;
        (Puzzle.key, Puzzle.pathCtrl, Puzzle.startWayPoint, Puzzle.joystick) = (Key, lanes, Markers[0], Stick);
        Puzzle.keySpeed = KeySpeed;
        Puzzle.locks = Locks;
        Puzzle.audioOnKeyUnlocked = MemoryBoard.Sound("unlocked");
        Puzzle.audioOnLockReset = MemoryBoard.Sound("reset");
        room.World.Awaken(CloseUp.GameObject);
        room.World.Awaken(stick);
        room.World.Awaken(Puzzle.GameObject);
        room.Launch();
        Log = new PuzzleLog(room, Puzzle);
        room.Wait(0.2f);
    }

    public TestRoom Room { get; }
    public Transform CloseUp { get; }
    public List<Transform> Markers { get; }
    public Rigidbody2D Key { get; }
    public List<JoystickLockPuzzle.Lock> Locks { get; }
    public MonoInteractable Knob { get; }
    public MonoJoystickController Stick { get; }
    public JoystickLockPuzzle Puzzle { get; }
    public PuzzleLog Log { get; }

    /// <summary>The key's place on the close-up.</summary>
    public Vector2 KeyAt => new(Key.Transform.LocalPosition.X, Key.Transform.LocalPosition.Y);

    public bool[] Passed => Locks.Select(l => l.passed).ToArray();

    public int Played(string name) => ProcessorSoundPool.Default.soundPool.Count(s => s.audioSource.Clip?.Name == name);

    /// <summary>Takes the knob and pushes it a way in room units; held until the condition holds, then let go.</summary>
    public void Steer(Vector2 push, Func<bool> until, float patience = 5f)
    {
        var at = Room.TakeHold(Room.ScreenOf(Knob));
        var knob = Knob.Transform.Position2;
        Room.Slide(at, at + Room.ScreenOf(knob + push) - Room.ScreenOf(knob), steps: 4);
        for (var t = 0f; t < patience && !until(); t += TestRoom.Frame)
            Room.Step();
        Room.Release();
    }

    /// <summary>Steers the key along the lane past a place, or until the stick goes dead; lets go and waits for the knob to settle.</summary>
    public void SteerPast(float x)
    {
        var sign = MathF.Sign(x - KeyAt.X);
        Steer(new Vector2(sign, 0), () => sign * (x - KeyAt.X) < 0 || !Knob.Interactable);
        Room.Wait(0.5f);
    }

    /// <summary>A solid wall across the lane at a place.</summary>
    public void Wall(float x)
    {
        var wall = Room.World.CreateObject("wall", CloseUp);
        wall.Transform.LocalPosition = new Vector3(x, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 3f);
    }

    private JoystickLockPuzzle.Lock Lock(string name, Vector2 at, bool isLast)
    {
        var obj = Room.World.Build(name, CloseUp);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var trigger = obj.AddComponent<CircleCollider2D>();
        (trigger.Radius, trigger.IsTrigger) = (0.2f, true);
        var look = obj.AddComponent<SpriteRenderer>();
        look.Color = Color.White;
        return new JoystickLockPuzzle.Lock
        {
            collider = trigger,
            viewPassed = look,
            isLast = isLast,
        };
    }
}
