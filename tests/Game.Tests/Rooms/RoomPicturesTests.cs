/*
 * Checks that sprites listed on a component of the room's root are resolved from object ids. Each
 * test builds a room from the shared drawing and its own YAML in a fresh world, then inspects
 * either the built root or the reported errors. The good room is judged by reference, against the
 * sprite that Drawn reads from the named object's renderer.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>A root component that holds pictures, as a puzzle holds the symbols it compares.</summary>
public sealed class PictureProbe : Lumetra.Engine.Scene.Component
{
    public List<Sprite> pictures = [];
}

public class RoomPicturesTests
{
    /// <summary>
    /// The slot's rectangle is fully transparent, but it is still a group with a shape; what
    /// empties its renderer is the YAML, not the drawing.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <g id="moon"><circle cx="500" cy="900" r="60" fill="#cde"/></g>
          <g id="star"><path d="M900 840l20 60h60l-50 40 20 60-50-36-50 36 20-60-50-40h60z" fill="#fd6"/></g>
          <g id="slot"><rect x="1300" y="840" width="120" height="120" fill="#fff" fill-opacity="0"/></g>
        </svg>
        """;

    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(PictureProbe).Assembly
    );

    private static (GameObject? Root, ContentErrors Errors) Build(Lumetra.Engine.World world, string yaml) =>
        FakeContent.Room(Art, yaml).Build(world, Types);

    /// <summary>
    /// A missing object or renderer throws here, while an empty renderer returns null. The slot's
    /// null result therefore proves that the renderer is there without a sprite.
    /// </summary>
    private static Sprite? Drawn(GameObject root, string id) =>
        root.Transform.Find(id)!.GameObject.GetComponent<SpriteRenderer>()!.Sprite;

    [Fact]
    public void A_picture_named_by_an_object_s_id_is_the_very_picture_that_object_draws_and_a_slot_can_start_empty()
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(
            world,
            """
            PictureProbe: { pictures: [star, moon, star] }
            objects:
              moon: {}
              star: {}
              slot: { SpriteRenderer: { Sprite: ~ } }
            """
        );

        // Checked before the root is used, so a failed build shows its messages instead of a null
        // dereference.
        Assert.True(errors.IsEmpty, string.Join("\n", errors.Lines));
        var pictures = root!.GetComponent<PictureProbe>()!.pictures;
        Assert.Same(Drawn(root, "star"), pictures[0]);
        Assert.Same(Drawn(root, "moon"), pictures[1]);
        // The list names star at both ends, and both entries must be one instance, in the order
        // written.
        Assert.Same(pictures[0], pictures[2]);
        Assert.Null(Drawn(root, "slot"));
    }

    [Fact]
    public void A_picture_named_by_a_misspelt_id_is_reported_with_the_closest_id()
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(
            world,
            """
            PictureProbe: { pictures: [mon] }
            objects:
              moon: {}
            """
        );

        // One unknown picture name is enough to leave the caller without a root, so the errors are
        // the only result to examine.
        Assert.Null(root);
        Assert.Contains(
            errors.Lines,
            l => l.StartsWith("content/rooms/001/room.yaml:1:", StringComparison.Ordinal) && l.Contains("\"moon\"")
        );
    }
}
