/*
 * Checks a world's physics queries: rays, overlaps by circle, box, point or collider, and the
 * layer masks that filter them. A test builds its own World, places colliders and asks
 * world.Physics without stepping the world, so the queries have to work from the colliders'
 * present transform, size and enabled flag. Expected numbers follow from box edges lying half a
 * size from the centre.
 */
using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The size is set after the collider is added, so a query has to use the size as it stands
    /// when asked. The angle is in degrees.
    /// </summary>
    private static BoxCollider2D Box(World world, string name, Vector2 at, Vector2 size, float angle = 0, int layer = 0)
    {
        var obj = world.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalAngle = angle;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void A_ray_hits_the_first_collider_edge_on_its_way_with_the_point_normal_and_distance()
    {
        using var world = new World();
        // The far box is created first, so an answer in creation order would fail. The near box
        // spans x 2 to 4.
        Box(world, "far", new Vector2(6, 0), Vector2.One);
        var near = Box(world, "near", new Vector2(3, 0), new Vector2(2, 2));

        // Only the last argument sets the reach, not the direction's length of 5: a hit at
        // distance 2 of 10 gives the fraction 0.2.
        var hit = world.Physics.Raycast(Vector2.Zero, new Vector2(5, 0), 10f);

        Assert.Same(near, hit.Collider);
        Assert.Equal(new Vector2(2, 0), hit.Point);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        Assert.Equal((2f, 0.2f), (hit.Distance, hit.Fraction));
    }

    [Fact]
    public void A_ray_misses_what_lies_beyond_its_length_off_its_mask_or_behind_it()
    {
        using var world = new World();
        Box(world, "ahead", new Vector2(3, 0), Vector2.One);
        Box(world, "behind", new Vector2(-3, 0), Vector2.One);
        Box(world, "other layer", new Vector2(1, 0), new Vector2(0.2f, 4f), layer: 8);

        // The box ahead begins at x = 2.5, past a length of 2 but within 5. Clearing bit 8 hides
        // the thin box at x = 0.9.
        Assert.False(world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, ~(1 << 8)));
        Assert.Equal("ahead", world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 5f, ~(1 << 8)).GameObject!.Name);
        Assert.Equal("other layer", world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 5f).GameObject!.Name);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_or_of_no_direction_finds_the_collider_that_holds_its_start()
    {
        using var world = new World();
        var around = Box(world, "around", Vector2.Zero, new Vector2(2, 2));
        Box(world, "next", new Vector2(3, 0), Vector2.One);

        Assert.Same(around, world.Physics.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 5f).Collider);
        Assert.Equal(0f, world.Physics.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 5f).Distance);
        // A zero direction makes this a point test in which the 300 has no effect: 0.5 lies inside
        // the box that ends at 1, while 1.5 lies in the gap before 2.5.
        Assert.Same(around, world.Physics.Raycast(new Vector2(0.5f, 0), Vector2.Zero, 300f).Collider);
        Assert.False(world.Physics.Raycast(new Vector2(1.5f, 0), Vector2.Zero, 300f));
        around.Enabled = false;
        Assert.Equal("next", world.Physics.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 5f).GameObject!.Name);
    }

    [Fact]
    public void A_ray_meets_a_circle_and_a_turned_box_on_their_true_edges()
    {
        using var world = new World();
        var ball = world.CreateObject("ball");
        ball.Transform.LocalPosition = new Vector3(0, 4, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 1f;
        Box(world, "diamond", new Vector2(4, 0), new Vector2(2, 2), angle: 45);

        var up = world.Physics.Raycast(Vector2.Zero, Vector2.UnitY);
        var right = world.Physics.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Equal(3f, up.Distance, 4);
        Assert.Equal(new Vector2(0, -1), up.Normal);
        // Half the diagonal of a 2 by 2 box is the square root of 2, so the corner lies near x =
        // 2.586; an unturned box would be met at 3.
        Assert.Equal(4f - MathF.Sqrt(2), right.Distance, 4);
    }

    [Theory]
    [InlineData(2.4f, 0f, true)]
    [InlineData(2.6f, 0f, false)]
    [InlineData(1.9f, 1.9f, false)]
    [InlineData(1.6f, 1.6f, true)]
    public void Overlap_queries_find_colliders_that_a_circle_or_a_box_touches(float x, float y, bool touches)
    {
        using var world = new World();
        var ball = world.CreateObject("ball");
        ball.AddComponent<CircleCollider2D>().Radius = 2f;

        // The radii add up to 2.5. At (1.9, 1.9) the centres are about 2.69 apart although the
        // bounding squares overlap, so a test on bounds alone would fail.
        Assert.Equal(touches, world.Physics.OverlapCircle(new Vector2(x, y), 0.5f) != null);
        // The shift of 0.5 puts the box's left edge at x - 0.5, the same reach as the circle's, so
        // the same expectations serve both queries.
        Assert.Equal(touches, world.Physics.OverlapBox(new Vector2(x + 0.5f, y), new Vector2(2, 0.2f)) != null);
    }

    [Fact]
    public void A_collider_overlaps_others_that_reach_into_it_even_with_no_corner_inside()
    {
        using var world = new World();
        var cross = Box(world, "bar", Vector2.Zero, new Vector2(4, 0.5f));
        var post = Box(world, "post", Vector2.Zero, new Vector2(0.5f, 4));
        var trigger = Box(world, "zone", new Vector2(0, 1.5f), Vector2.One);
        trigger.IsTrigger = true;
        Box(world, "away", new Vector2(5, 5), Vector2.One);
        var found = new List<Collider2D>();

        // The zone starts at y = 1, above the bar's top at 0.25, so the bar meets only the post.
        // The post does reach the zone, which the switch below then leaves out.
        world.Physics.Overlap(cross, found);
        world.Physics.QueriesHitTriggers = false;
        var solidOnly = new List<Collider2D>();
        world.Physics.Overlap(post, solidOnly);

        Assert.Equal([post], found);
        Assert.Equal([cross], solidOnly);
        Assert.True(post.IsTouching(trigger));
    }

    [Fact]
    public void A_concave_polygon_holds_points_in_its_arms_and_not_in_its_notch()
    {
        using var world = new World();
        var u = world.CreateObject("u").AddComponent<PolygonCollider2D>();
        u.Points = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

        Assert.Same(u, world.Physics.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(1.5f, 2.5f)));
        // The point lies midway in a notch 1 wide, 0.5 from either arm.
        Assert.Null(world.Physics.OverlapCircle(new Vector2(1.5f, 2.5f), 0.4f));
        Assert.Same(u, world.Physics.OverlapCircle(new Vector2(1.5f, 2.5f), 0.6f));
    }

    [Fact]
    public void Layers_are_named_by_the_game_and_masks_are_made_of_their_names()
    {
        using var world = new World();
        world.Layers.Define(8, "Popup");

        Assert.Equal(8, world.Layers.IndexOf("Popup"));
        Assert.Equal(-1, world.Layers.IndexOf("Attic"));
        // An unknown name adds no bit. Its index of -1 must not reach the shift, since C# takes 1
        // << -1 as 1 << 31.
        Assert.Equal((1 << 8) | 1, world.Layers.Mask("Popup", "Default", "Attic"));
        Assert.False(Physics2D.InMask(Layers.IgnoreRaycast, Layers.DefaultRaycastLayers));
    }
}
