/*
 * Checks the object tree: searches for components, paths and tags, and what changing an object's
 * parent does to its pose and its active state. Poses are compared in world space, before and
 * after SetParent, with a small tolerance because turning and scaling leave rounding errors. The
 * Parents rows feed the one test that runs with several poses.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Scene;

public class TreeTests
{
    [Fact]
    public void Component_searches_look_on_the_object_in_its_parents_and_in_its_subtree_as_asked()
    {
        using var world = new World();
        var room = world.CreateObject("room");
        var roomProbe = room.AddComponent<Probe>();
        var shelf = world.CreateObject("shelf", room.Transform);
        var box = world.CreateObject("box", shelf.Transform);
        var boxProbe = box.AddComponent<Probe>();
        var hidden = world.CreateObject("hidden", room.Transform);
        var hiddenProbe = hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Null(shelf.GetComponent<Probe>());
        Assert.Same(roomProbe, shelf.GetComponentInParent<Probe>());
        Assert.Same(boxProbe, shelf.GetComponentInChildren<Probe>());
        Assert.Equal([roomProbe, boxProbe], room.GetComponentsInChildren<Probe>());
        // The order is depth first: the box, two levels down, comes before the hidden object one
        // level down. A search by levels would swap them.
        Assert.Equal([roomProbe, boxProbe, hiddenProbe], room.GetComponentsInChildren<Probe>(includeInactive: true));
        // The search starts at an inactive object and skips even that object's own component.
        Assert.Null(hidden.GetComponentInChildren<Probe>());
        Assert.Same(box.Transform, room.Transform.Find("shelf/box"));
        Assert.Same(room.Transform, box.Transform.Root);
    }

    [Fact]
    public void A_tag_is_found_only_on_an_active_object()
    {
        using var world = new World();
        var a = world.CreateObject("a");
        a.Tag = "Ads";
        a.SetActive(false);
        // The second object sits under a holder, so a search through the roots alone would miss
        // it. The first has the same tag and is created earlier, but is inactive.
        var b = world.CreateObject("b", world.CreateObject("holder").Transform);
        b.Tag = "Ads";

        Assert.Same(b, world.FindWithTag("Ads"));
        b.Destroy();
        Assert.Null(world.FindWithTag("Ads"));
    }

    /// <summary>
    /// A row gives the old parent's angle and scale, then the new parent's. Scales are equal in x
    /// and y, because an uneven scale under a turn gives a shear that an angle and a scale cannot
    /// express.
    /// </summary>
    public static TheoryData<float, Vector3, float, Vector3> Parents =>
        new()
        {
            { 90f, new Vector3(2, 2, 1), 0f, Vector3.One },
            { -30f, new Vector3(0.5f, 0.5f, 1), 45f, new Vector3(3, 3, 1) },
            { 180f, new Vector3(1.5f, 1.5f, 1), -120f, new Vector3(0.25f, 0.25f, 1) },
        };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Reparenting_under_turned_and_scaled_parents_keeps_the_world_pose(
        float fromAngle,
        Vector3 fromScale,
        float toAngle,
        Vector3 toScale
    )
    {
        using var world = new World();
        var from = world.CreateObject("from");
        from.Transform.LocalPosition = new Vector3(1, -2, 0);
        from.Transform.LocalAngle = fromAngle;
        from.Transform.LocalScale = fromScale;
        var to = world.CreateObject("to", world.CreateObject("outer").Transform);
        // The outer object's 10 degrees make the whole chain of ancestors count. In the first row
        // the piece is seen at 90 + 20 = 110 degrees, so under parents that add up to 10 its local
        // angle has to become 100.
        to.Transform.Parent!.LocalAngle = 10f;
        to.Transform.LocalPosition = new Vector3(-3, 0.5f, 0);
        to.Transform.LocalAngle = toAngle;
        to.Transform.LocalScale = toScale;
        var piece = world.CreateObject("piece", from.Transform);
        piece.Transform.LocalPosition = new Vector3(0.4f, 0.7f, 0);
        piece.Transform.LocalAngle = 20f;
        // A point off the piece's origin tests position, angle and scale together, as
        // TransformPoint applies them.
        var tip = piece.Transform.TransformPoint(new Vector3(1, 1, 0));
        var (position, angle, scale) = (piece.Transform.Position, piece.Transform.Angle, piece.Transform.LossyScale);

        piece.Transform.SetParent(to.Transform);

        Assert.Same(to.Transform, piece.Transform.Parent);
        AssertNear(position, piece.Transform.Position);
        Assert.Equal(Normal(angle), Normal(piece.Transform.Angle), 3);
        AssertNear(scale, piece.Transform.LossyScale);
        AssertNear(tip, piece.Transform.TransformPoint(new Vector3(1, 1, 0)));
    }

    [Fact]
    public void Reparenting_without_keeping_the_pose_keeps_the_local_values_and_moves_the_object()
    {
        using var world = new World();
        var to = world.CreateObject("to");
        to.Transform.LocalPosition = new Vector3(5, 0, 0);
        var piece = world.CreateObject("piece");
        piece.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local position stays (1, 0, 0) and now counts from the parent at 5, so the piece is
        // seen at 6.
        piece.Transform.SetParent(to.Transform, keepWorldPose: false);

        Assert.Equal(new Vector3(1, 0, 0), piece.Transform.LocalPosition);
        AssertNear(new Vector3(6, 0, 0), piece.Transform.Position);
        Assert.DoesNotContain(piece, world.Roots);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_out_enables_it()
    {
        using var world = new World();
        var log = new List<string>();
        var shut = world.CreateObject("shut");
        shut.SetActive(false);
        var coin = world.CreateObject("coin");
        coin.AddComponent(new Probe { Log = log });
        log.Clear();

        coin.Transform.SetParent(shut.Transform);
        // A null parent makes the coin a root again. Its own active flag was not touched, so
        // leaving the inactive parent is enough to enable it.
        coin.Transform.SetParent(null);

        Assert.Equal(["disabled coin", "enabled coin"], log);
        Assert.Contains(coin, world.Roots);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360, so that equal turns compare equal. C# keeps
    /// the sign in a remainder: -50 stays -50, plus 360 gives 310, and the second remainder turns
    /// 360 into 0.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
