/*
 * Builds a two-object room from an in-memory drawing and a room.yaml in which a probe's field
 * holds only the other object's id, then checks which collider ends up in that field. RimProbe is
 * the component that receives the reference, and the one theory repeats the build for each
 * collider option.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Physics;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>A component whose field names another object's collider.</summary>
public sealed class RimProbe : Lumetra.Engine.Scene.Component
{
    public Collider2D? rim;
}

public class RoomBuilderCollidersTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <g id="wheel"><circle cx="500" cy="900" r="80" fill="#876"/></g>
          <g id="probe"><rect x="1200" y="900" width="10" height="10" fill="#fff"/></g>
        </svg>
        """;

    /// <summary>
    /// RimProbe lives in the test assembly, so that assembly has to be among those searched for the
    /// component names room.yaml uses.
    /// </summary>
    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(RimProbe).Assembly
    );

    [Theory]
    [InlineData("box", typeof(BoxCollider2D))]
    [InlineData("outline", typeof(PolygonCollider2D))]
    public void A_field_that_names_an_object_gets_the_collider_its_collider_option_gives(string option, Type kind)
    {
        using var world = Worlds.WithDeferred();
        var yaml = $"objects:\n  wheel: {{ collider: {option} }}\n  probe: {{ RimProbe: {{ rim: wheel }} }}\n";
        var (root, errors) = FakeContent.Room(Art, yaml).Build(world, Types);

        Assert.True(errors.IsEmpty, errors.ToString());
        var rim = root!.Transform.Find("probe")!.GameObject.GetComponent<RimProbe>()!.rim;
        Assert.IsType(kind, rim);
        // A collider of the right kind could still belong to another object, so its owner is
        // checked as well.
        Assert.Same(root.Transform.Find("wheel")!.GameObject, rim!.GameObject);
        Assert.False(rim.IsDestroyed);
    }
}
