/*
 * Checks that a room's YAML can fill a component's Sprite field, single or in a list, by naming
 * other objects of the same room. Build joins the shared drawing with the given YAML and returns
 * the root together with the errors, so one helper serves both the good room and the faulty one.
 * The probe's fields are then compared by reference with the sprites that the named objects' own
 * renderers hold.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>A component of the room that is given pictures to show.</summary>
public sealed class ShownPictureProbe : Lumetra.Engine.Scene.Component
{
    public Sprite? shown;
    public List<Sprite> choices = [];
}

public class RoomPicturesFieldTests
{
    /// <summary>
    /// The sun and the moon sit at y 3000, below the 1920-high view box, yet both are named as
    /// pictures in the test.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <g id="sign"><rect x="800" y="800" width="200" height="200" fill="#a64"/></g>
          <g id="sun"><circle cx="400" cy="3000" r="90" fill="#fc3"/></g>
          <g id="moon"><circle cx="700" cy="3000" r="90" fill="#96c"/></g>
        </svg>
        """;

    /// <summary>
    /// The probe's assembly is this test assembly; it is listed so that YAML can name
    /// ShownPictureProbe.
    /// </summary>
    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(ShownPictureProbe).Assembly
    );

    private static (Lumetra.Engine.Scene.GameObject? Root, ContentErrors Errors) Build(
        Lumetra.Engine.World world,
        string yaml
    ) => FakeContent.Room(Art, yaml).Build(world, Types);

    [Fact]
    public void A_picture_named_by_an_object_is_the_one_that_object_draws_and_a_misspelt_one_is_told_with_the_nearest()
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(
            world,
            """
            objects:
              sign: { ShownPictureProbe: { shown: moon, choices: [sun, moon] } }
              sun: { collider: none }
              moon: { collider: none }
            """
        );
        Assert.True(errors.IsEmpty, errors.ToString());
        var probe = root!.GetComponentInChildren<ShownPictureProbe>()!;
        var drawn = (string id) =>
            root.GetComponentsInChildren<SpriteRenderer>().First(r => r.GameObject.Name == id).Sprite;

        Assert.Same(drawn("moon"), probe.shown);
        Assert.Equal([drawn("sun"), drawn("moon")], probe.choices);

        var (_, wrong) = Build(
            world,
            "objects:\n  sign: { ShownPictureProbe: { shown: mon } }\n  moon: { collider: none }\n"
        );
        Assert.Contains(
            wrong.Lines,
            l => l.Contains("room.yaml:2:", StringComparison.Ordinal) && l.Contains("moon", StringComparison.Ordinal)
        );
    }
}
