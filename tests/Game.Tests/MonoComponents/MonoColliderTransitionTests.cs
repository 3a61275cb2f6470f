/*
 * Checks that a collider relay passes trigger and collision contacts on to the receiver in its
 * transitionTo, which may itself be a relay. The trigger tests use real physics: a key with a body
 * moves into a lock's trigger and out again. Graph listeners and the final receiver can write to
 * one shared list, so its order shows who was told first. Collisions are handed to the relays by
 * direct calls.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class MonoColliderTransitionTests
{
    /// <summary>
    /// An end receiver for triggers only. It leaves out the collision handlers, which the interface
    /// therefore supplies with a default.
    /// </summary>
    private sealed class Puzzle : SceneComponent, IColliderTransitionReceiver2D
    {
        public List<string> Heard { get; set; } = [];

        public void HandleTriggerEnter2D(Collider2D collision) => Heard.Add("puzzle: enter " + collision.Name);

        public void HandleTriggerExit2D(Collider2D collision) => Heard.Add("puzzle: exit " + collision.Name);
    }

    /// <summary>
    /// Shared by the graph listeners and, in the chain test, by the puzzle, so that calls from both
    /// kinds of listener fall into one order.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>A relay wired as content wires it, before its object wakes.</summary>
    private MonoColliderTransition Relay(World world, GameObject on, IColliderTransitionReceiver2D? to)
    {
        var relay = on.AddComponent<MonoColliderTransition>();
        relay.transitionTo = to;
        foreach (var key in new[] { MonoColliderTransition.EventKeyOnEnter, MonoColliderTransition.EventKeyOnExit })
            world.Graphs.Listen(on, key, () => heard.Add(on.Name + ": " + key));
        return relay;
    }

    /// <summary>A key that is a body, with a relay on it, moved into a lock's trigger and out again.</summary>
    private void PassThroughLock(World world, GameObject key)
    {
        key.AddComponent<BoxCollider2D>();
        key.AddComponent<Rigidbody2D>();
        var lockZone = world.CreateObject("lock");
        lockZone.Transform.LocalPosition = new Vector3(3, 0, 0);
        lockZone.AddComponent<BoxCollider2D>().IsTrigger = true;
        world.Awaken(key);
        var body = key.GetComponent<Rigidbody2D>()!;
        // The target is the lock's own centre, so the boxes overlap; the frames after it let
        // physics make the move and report the contact.
        body.MovePosition(new Vector2(3, 0));
        world.Frames(3);
        body.MovePosition(new Vector2(-3, 0));
        world.Frames(3);
    }

    [Fact]
    public void A_chain_of_relays_tells_each_graph_in_turn_and_then_the_final_receiver()
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var puzzle = world.CreateObject("maze").AddComponent(new Puzzle { Heard = heard });
        // The chain is built from its far end, since a relay needs its receiver to exist when it
        // is wired.
        var middle = Relay(world, world.Build("middle"), puzzle);
        world.Awaken(middle.GameObject);
        var key = world.Build("key");
        Relay(world, key, middle);

        PassThroughLock(world, key);

        // A relay tells its own graph before passing the contact on. The puzzle hears "lock" and
        // not "middle", because the collider that was touched travels along the chain unchanged.
        Assert.Equal(
            [
                "key: EventKeyOnEnter",
                "middle: EventKeyOnEnter",
                "puzzle: enter lock",
                "key: EventKeyOnExit",
                "middle: EventKeyOnExit",
                "puzzle: exit lock",
            ],
            heard
        );
    }

    [Fact]
    public void A_relay_with_no_receiver_still_tells_its_graph()
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var key = world.Build("key");
        Relay(world, key, null);

        PassThroughLock(world, key);

        Assert.Equal(["key: EventKeyOnEnter", "key: EventKeyOnExit"], heard);
    }

    [Fact]
    public void Contacts_of_solid_colliders_pass_along_the_chain_to_a_receiver_that_hears_them()
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var contacts = new List<Collision2D>();
        var ears = new Contacts(contacts);
        var last = Relay(world, world.Build("last"), ears);
        var first = Relay(world, world.Build("first"), last);
        // Its receiver has no collision handlers of its own, so the contact sent to it must end
        // there without an exception or an entry in contacts.
        var quiet = Relay(world, world.Build("quiet"), new Puzzle());
        foreach (var relay in new[] { last, first, quiet })
            world.Awaken(relay.GameObject);
        var wall = world.CreateObject("wall").AddComponent<BoxCollider2D>();
        // The same wall stands for both sides, as the test only needs an object it can recognise
        // at the end of the chain.
        var bump = new Collision2D(wall, wall);

        first.HandleCollisionEnter2D(bump);
        first.HandleCollisionExit2D(bump);
        quiet.HandleCollisionEnter2D(bump);

        Assert.Equal([bump, bump], contacts);
        // Solid contacts are passed along without raising the graph events that triggers raise.
        Assert.Empty(heard);
    }

    private sealed class Contacts(List<Collision2D> into) : IColliderTransitionReceiver2D
    {
        public void HandleTriggerEnter2D(Collider2D collision) { }

        public void HandleTriggerExit2D(Collider2D collision) { }

        public void HandleCollisionEnter2D(Collision2D collision) => into.Add(collision);

        public void HandleCollisionExit2D(Collision2D collision) => into.Add(collision);
    }
}
