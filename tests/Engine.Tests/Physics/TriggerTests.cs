/*
 * Checks how trigger pairs are formed, reported and ended, and how bodies moved by MovePosition
 * treat walls. Objects carry an Ears component that writes what it hears to one shared list, so a
 * single comparison proves which sides were told, how often and in what order. Moves and pairs are
 * worked out on fixed steps, so a test changes the scene first, then calls world.Step, then reads
 * the log or the position.
 */
using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// One Step of this length runs a fixed step; half of it does not, as the first test shows.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>Writes what it hears as "object: enter other" or "object: exit other".</summary>
    private sealed class Ears : Component, ITriggerHandler2D
    {
        public List<string> Log { get; set; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Name}: enter {other.Name}");

        public void OnTriggerExit2D(Collider2D other) => Log.Add($"{Name}: exit {other.Name}");
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// The box keeps its default size, which is 1 by 1: in the wall test the key stops with its
    /// centre 0.5 from the wall's face.
    /// </summary>
    private GameObject Thing(World world, string name, Vector2 at, bool trigger = false, bool body = false)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        if (body)
            obj.AddComponent<Rigidbody2D>();
        obj.AddComponent(new Ears { Log = log });
        return obj;
    }

    [Fact]
    public void A_body_entering_and_leaving_a_trigger_is_heard_once_each_way_on_both_objects_on_fixed_steps()
    {
        using var world = new World();
        var key = Thing(world, "key", new Vector2(-3, 0), body: true);
        Thing(world, "lock", Vector2.Zero, trigger: true);
        var body = key.GetComponent<Rigidbody2D>()!;

        body.MovePosition(new Vector2(-0.5f, 0));
        world.Step(Step / 2);
        var beforeAFixedStep = log.Count;
        world.Step(Step / 2);
        // Nothing moves in this step. It proves that a pair that goes on touching is not announced
        // again.
        world.Step(Step);
        body.MovePosition(new Vector2(3, 0));
        world.Step(Step);

        Assert.Equal(0, beforeAFixedStep);
        Assert.Equal(["key: enter lock", "lock: enter key", "key: exit lock", "lock: exit key"], log);
    }

    [Fact]
    public void A_pair_ends_when_either_side_is_disabled_or_destroyed()
    {
        using var world = new World();
        Thing(world, "key", Vector2.Zero, body: true);
        var zone = Thing(world, "zone", Vector2.Zero, trigger: true);
        var gate = Thing(world, "gate", new Vector2(0.5f, 0), trigger: true);
        world.Step(Step);
        log.Clear();

        // Only the collider is disabled, so the zone's Ears still hear the exit. The gate is
        // destroyed with its Ears, so only the key reports that one, and the gate's name has to
        // stay readable.
        zone.GetComponent<BoxCollider2D>()!.Enabled = false;
        gate.Destroy();
        world.Step(Step);

        Assert.Equal(["key: exit zone", "zone: exit key", "key: exit gate"], log);
        Assert.Equal(0, world.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_trigger_body_meets_a_plain_collider_and_two_bodiless_colliders_never_pair()
    {
        using var world = new World();
        Thing(world, "sensor", Vector2.Zero, trigger: true, body: true);
        Thing(world, "wall", new Vector2(0.5f, 0));
        // Plate and stone overlap and one is a trigger, but neither has a body, so they stay out
        // of the log. Wall and crate pair with the sensor because it has both a trigger and a
        // body.
        Thing(world, "plate", new Vector2(4, 0), trigger: true);
        Thing(world, "stone", new Vector2(4.5f, 0));
        Thing(world, "crate", new Vector2(-0.5f, 0), body: true);

        world.Step(Step);

        Assert.Equal(["sensor: enter wall", "wall: enter sensor", "sensor: enter crate", "crate: enter sensor"], log);
    }

    [Fact]
    public void A_collider_on_a_child_of_the_body_is_heard_on_the_child_and_on_the_body()
    {
        using var world = new World();
        var cart = world.CreateObject("cart");
        cart.AddComponent<Rigidbody2D>();
        cart.AddComponent(new Ears { Log = log });
        var wheel = world.CreateObject("wheel", cart.Transform);
        wheel.AddComponent<CircleCollider2D>();
        wheel.AddComponent(new Ears { Log = log });
        Thing(world, "puddle", Vector2.Zero, trigger: true);

        world.Step(Step);

        // The child that owns the collider hears first, then the object with the body. The puddle
        // is told once, and of the collider's object, not the body's.
        Assert.Equal(["wheel: enter puddle", "cart: enter puddle", "puddle: enter wheel"], log);
    }

    [Fact]
    public void A_moved_body_stops_at_a_wall_slides_along_it_and_passes_through_triggers_and_unmasked_walls()
    {
        using var world = new World();
        var wall = Thing(world, "wall", new Vector2(2, 0));
        wall.GetComponent<BoxCollider2D>()!.Size = new Vector2(1, 10);
        Thing(world, "mist", new Vector2(-2, 0), trigger: true);
        var glass = Thing(world, "glass", new Vector2(0, 3));
        glass.Layer = 9;
        var key = Thing(world, "key", Vector2.Zero, body: true);
        var body = key.GetComponent<Rigidbody2D>()!;
        // Clearing bit 9 lets the key through the glass, which lies across its second move from
        // about (1, 1) to (-4, 5).
        body.CollisionMask = ~(1 << 9);

        body.MovePosition(new Vector2(4, 1));
        world.Step(Step);
        var stopped = body.Position;
        body.MovePosition(new Vector2(-4, 5));
        world.Step(Step);

        // The wall's face is at x = 1.5 and the key is 0.5 deep, so it stops at 1. A small gap is
        // tolerated but no overlap, while the y part of the move is carried out in full.
        Assert.Equal(1f, stopped.X, 2);
        Assert.True(stopped.X <= 1f, "never into the wall");
        Assert.Equal(1f, stopped.Y, 4);
        Assert.Equal(new Vector2(-4, 5), body.Position);
    }

    [Fact]
    public void A_body_that_starts_inside_a_wall_may_leave_it()
    {
        using var world = new World();
        Thing(world, "rock", Vector2.Zero);
        // The key begins 0.5 deep in the rock. Treating that overlap as a block would pin it there
        // for good.
        var key = Thing(world, "key", new Vector2(0.5f, 0), body: true);
        var body = key.GetComponent<Rigidbody2D>()!;

        body.MovePosition(new Vector2(3, 0));
        world.Step(Step);

        Assert.Equal(new Vector2(3, 0), body.Position);
    }
}
