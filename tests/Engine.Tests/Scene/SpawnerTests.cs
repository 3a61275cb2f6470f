/*
 * Checks how the spawner copies an object tree, from a sleeping template or a live object, into a
 * new live one. References to things inside the tree have to lead to their counterparts in the
 * copy, while references to outside objects and assets stay as they are. Board holds many kinds of
 * member to exercise this, and Room fills one in a known pattern that two tests share. Other tests
 * cover placement, bound listeners, and the running state that a copy must not inherit.
 */
using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Scene;

public class SpawnerTests
{
    /// <summary>A plain record that components keep, with references of its own.</summary>
    public sealed record Hint(string Text, GameObject? Target)
    {
        public Hint? Next { get; set; }
    }

    /// <summary>
    /// A struct with value equality, so the tests can compare slots with Assert.Equal. Being
    /// readonly, its reference can be changed in a copy only by building or writing a new value.
    /// </summary>
    public readonly record struct Slot(GameObject? Piece, int Index);

    public sealed class Board : Component
    {
        public int Moves;
        /// <summary>
        /// Private state has to be copied as well; the test sees it through Speed.
        /// </summary>
        private float speed;
        public string Title { get; set; } = "";
        public GameObject? Door { get; set; }
        public Transform? Handle { get; set; }
        public Board? Twin { get; set; }
        public GameObject? Outside { get; set; }
        public Sprite? Picture { get; set; }
        public List<GameObject> Pieces { get; set; } = [];
        public Slot[] Slots { get; set; } = [];
        public Dictionary<string, Component> ByName { get; set; } = [];
        public Hint? Hint { get; set; }
        /// <summary>
        /// Declared as object, so a copier has to go by the value's runtime type. Room puts a boxed
        /// Slot here.
        /// </summary>
        public object? Loose { get; set; }

        /// <summary>
        /// The attribute applies only to fields and marks this one as not to be copied: the
        /// template holds 99, and the copy still has the initialiser's 7.
        /// </summary>
        [NonSerialized]
        public int Scratch = 7;

        public float Speed
        {
            get => speed;
            set => speed = value;
        }

        /// <summary>
        /// Serves as a listener whose effect shows which board was called.
        /// </summary>
        public void Knock() => Moves++;
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose of it, which the tests do through a
    /// using variable.
    /// </summary>
    private static (World World, GameObject Template, Board Board, GameObject Door, GameObject Outside) Room()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var template = world.BuildTemplate("room");
        var door = world.Build("door", template.Transform);
        var handle = world.Build("handle", door.Transform);
        var board = template.AddComponent(new Board());
        var twin = door.AddComponent(new Board());
        var hint = new Hint("look", door);
        // The hint refers to itself, so a plain recursive copy would not end. The record's
        // generated GetHashCode would follow the same loop, so a copier has to recognise visited
        // objects by reference.
        hint.Next = hint;
        board.Moves = 3;
        board.Speed = 1.5f;
        board.Title = "dials";
        board.Door = door;
        board.Handle = handle.Transform;
        board.Twin = twin;
        board.Outside = outside;
        board.Picture = new Sprite("dial", 10, 10);
        board.Pieces = [door, outside];
        board.Slots = [new Slot(handle, 1), new Slot(outside, 2)];
        board.ByName = new() { ["twin"] = twin, ["me"] = board };
        board.Hint = hint;
        board.Scratch = 99;
        board.Loose = new Slot(door, 3);
        // Both boards keep the same hint, and the copies have to share one new hint in turn, not
        // get one each.
        twin.Hint = hint;
        twin.Twin = board;
        return (world, template, board, door, outside);
    }

    [Fact]
    public void A_copy_points_inside_at_itself_outside_at_the_same_things_and_copies_records_deeply()
    {
        var (world, template, board, _, outside) = Room();
        using var _w = world;

        var copy = world.Spawner.Spawn(template);
        var b = copy.GetComponent<Board>()!;
        var door = copy.Transform.Find("door")!.GameObject;
        var twin = door.GetComponent<Board>()!;

        Assert.NotSame(board, b);
        Assert.Equal((3, 1.5f, "dials", 7), (b.Moves, b.Speed, b.Title, b.Scratch));
        Assert.Same(door, b.Door);
        Assert.Same(door.Transform.Find("handle"), b.Handle);
        Assert.Same(twin, b.Twin);
        Assert.Same(b, twin.Twin);
        Assert.Same(outside, b.Outside);
        // The sprite is an asset, so it is shared; the lists, slots and records around it are
        // copied.
        Assert.Same(board.Picture, b.Picture);
        Assert.Equal([door, outside], b.Pieces);
        Assert.NotSame(board.Pieces, b.Pieces);
        Assert.Equal([new Slot(door.Transform.Find("handle")!.GameObject, 1), new Slot(outside, 2)], b.Slots);
        Assert.Same(twin, b.ByName["twin"]);
        Assert.Same(b, b.ByName["me"]);
        Assert.NotSame(board.Hint, b.Hint);
        Assert.Same(door, b.Hint!.Target);
        Assert.Same(b.Hint, b.Hint.Next);
        Assert.Same(b.Hint, twin.Hint);
        Assert.Equal(new Slot(door, 3), b.Loose);
        // The template's boxed slot still points at its own door, so the box was copied and not
        // changed in place.
        Assert.Equal(new Slot(board.Door, 3), board.Loose);
    }

    [Fact]
    public void A_copy_keeps_the_tree_names_tags_layers_active_flags_and_poses_and_leaves_the_template_as_it_was()
    {
        var (world, template, board, door, _) = Room();
        using var _w = world;
        door.Tag = "Door";
        door.Layer = 8;
        door.SetActive(false);
        door.Transform.LocalPosition = new Vector3(1, 2, 3);
        door.Transform.LocalAngle = 30;
        door.Transform.LocalScale = new Vector3(2, 2, 1);
        door.GetComponent<Board>()!.Enabled = false;

        var copy = world.Spawner.Spawn(template);
        var copied = copy.Transform.GetChild(0).GameObject;
        // Emptying the copy's list proves the lists are separate: the template's own still holds 2
        // pieces below.
        copy.GetComponent<Board>()!.Pieces.Clear();

        Assert.Equal(("door", "Door", 8, false), (copied.Name, copied.Tag, copied.Layer, copied.ActiveSelf));
        Assert.Equal((new Vector3(1, 2, 3), 30f), (copied.Transform.LocalPosition, copied.Transform.LocalAngle));
        Assert.Equal(new Vector3(2, 2, 1), copied.Transform.LocalScale);
        Assert.False(copied.GetComponent<Board>()!.Enabled);
        Assert.Equal("handle", copied.Transform.GetChild(0).Name);
        Assert.Equal(2, board.Pieces.Count);
        Assert.False(template.IsAwake);
        Assert.DoesNotContain(template, world.Roots);
        Assert.Contains(copy, world.Roots);
    }

    [Fact]
    public void A_copy_of_a_live_object_is_built_unawake_then_awakened_and_the_original_hears_nothing()
    {
        using var world = new World();
        var log = new List<string>();
        var holder = world.CreateObject("holder");
        var button = world.CreateObject("button", holder.Transform);
        button.AddComponent(new Probe { Log = log });
        // The copy takes its own list with the log's present contents, so clearing it here leaves
        // only the copy's waking to be read from copy.Log.
        log.Clear();

        var copy = world.Spawner.Spawn(button.GetComponent<Probe>()!, holder.Transform);
        Assert.NotSame(button.GetComponent<Probe>(), copy);

        Assert.Empty(log);
        Assert.Equal(["created button", "enabled button"], copy.Log);
        Assert.Same(holder.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void A_listener_bound_to_a_component_of_the_template_calls_the_copy()
    {
        using var world = new World();
        var template = world.BuildTemplate("switch", rect: true);
        var button = template.AddComponent(new Button());
        var board = template.AddComponent(new Board());
        // The delegate keeps the template's board as its target. Copied as it is, it would raise
        // the template's count, so its target has to be swapped for the copy's board.
        button.OnClick.AddListener(board.Knock);

        var copy = world.Spawner.Spawn(template);
        copy.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal((0, 1), (board.Moves, copy.GetComponent<Board>()!.Moves));
    }

    [Fact]
    public void A_copy_placed_keeping_the_world_pose_sits_where_the_original_is_seen()
    {
        using var world = new World();
        var turned = world.CreateObject("turned");
        turned.Transform.LocalAngle = 90;
        turned.Transform.LocalScale = new Vector3(2, 2, 1);
        var lamp = world.CreateObject("lamp", turned.Transform);
        lamp.Transform.LocalPosition = new Vector3(1, 0, 0);
        var shelf = world.CreateObject("shelf");
        shelf.Transform.LocalPosition = new Vector3(-4, 1, 0);

        // The lamp gets its 90 degrees and its scale of 2 from its parent. Under the plain shelf
        // the copy has to take them on as local values, since keeping the lamp's own would give 0
        // and 1.
        var copy = world.Spawner.Spawn(lamp, shelf.Transform, keepWorldPose: true);

        Assert.True(Vector3.Distance(lamp.Transform.Position, copy.Transform.Position) < 1e-5f);
        Assert.Equal(90f, copy.Transform.Angle, 4);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LossyScale);
    }

    private sealed class Lever : Actor
    {
        public int SetUps;

        protected override void Setup() => SetUps++;
    }

    [Fact]
    public void A_copy_of_a_live_set_up_object_starts_afresh_set_up_again_unlaunched_and_silent()
    {
        using var world = new World();
        world.Framework.MarkInitialised();
        var log = new List<string>();
        var original = world.CreateObject("lever");
        original.AddComponent(new SetupProbe { Log = log });
        var lever = original.AddComponent(new Lever());
        var bell = original.AddComponent<AudioSource>();
        bell.Clip = AudioClip.Silent("bell", 2f);
        bell.Play();
        original.AddComponent<BoxCollider2D>();
        world.Framework.Launch(original);
        // The clip lasts 2 seconds, so the original bell is still playing after this 0.1 and its
        // running state could leak into the copy.
        world.Step(0.1f);

        var copy = world.Spawner.Spawn(original);
        var copiedLever = copy.GetComponent<Lever>()!;
        world.Framework.Launch(copy);

        Assert.Equal(["set up lever", "enabled lever"], log);
        // The copy's log starts with the two entries it was copied with and then gains its own
        // two. The original's log keeps its two, so the lists are separate.
        Assert.Equal([.. log, "set up lever", "enabled lever"], copy.GetComponent<SetupProbe>()!.Log);
        // The count is the lever's own data, copied, and then the copy's own launch adds to it.
        Assert.Equal((1, 2), (lever.SetUps, copiedLever.SetUps));
        // Identity within the world is handed out anew and not copied as data. The count of 2
        // colliders below shows likewise that the copy's collider is registered in its own right.
        Assert.NotEqual(lever.Entity, copiedLever.Entity);
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(bell.IsPlaying);
        Assert.Equal(2, world.Physics.Colliders.Count);
    }
}
