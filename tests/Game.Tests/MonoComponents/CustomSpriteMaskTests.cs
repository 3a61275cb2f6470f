/*
 * Checks how CustomSpriteMask turns a polygon collider into a sprite mask: picture size, covered
 * pixels, pivot and scale. Cut builds an object with the collider, the mask and the component,
 * awakens it and returns the finished mask together with the world, which the calling test
 * disposes. In these tests the size setting is the picture's width in pixels and the box around
 * the outline takes in the origin, so pixel positions follow from that width divided by the box's
 * width.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class CustomSpriteMaskTests
{
    private static (Lumetra.Engine.World World, SpriteMask Mask, PolygonCollider2D Outline) Cut(
        CustomSpriteMask.MaskTextureSize size,
        Vector2 offset,
        Vector2 colliderOffset,
        params Vector2[] outline
    )
    {
        var world = Worlds.Create();
        var obj = world.Build("Window");
        var collider = obj.AddComponent<PolygonCollider2D>();
        collider.Points = [.. outline];
        collider.Offset = colliderOffset;
        var custom = obj.AddComponent<CustomSpriteMask>();
        (custom.collider2D, custom.mask2D, custom.size, custom.offset) = (
            collider,
            obj.AddComponent<SpriteMask>(),
            size,
            offset
        );
        // Awaken comes after the fields are filled, because the mask is cut from them and the
        // caller reads it at once.
        world.Awaken(obj);
        return (world, custom.mask2D, collider);
    }

    private static int Covered(SpriteMask mask) => mask.Coverage!.Count(c => c);

    [Fact]
    public void A_square_outline_becomes_a_full_picture_whose_pivot_is_its_corner()
    {
        var (world, mask, outline) = Cut(
            CustomSpriteMask.MaskTextureSize.Size512,
            new Vector2(0.1f, 0.2f),
            Vector2.Zero,
            new(0, 0),
            new(2, 0),
            new(2, 2),
            new(0, 2)
        );
        using var _ = world;

        Assert.Equal((512, 512), (mask.CoverageWidth, mask.CoverageHeight));
        Assert.Equal(512 * 512, Covered(mask));
        // The box is 2 units wide, so 512 pixels give 256 per unit, and the component's offset of
        // (0.1, 0.2) comes out unchanged as the pivot.
        Assert.Equal(0.1f, mask.Sprite!.Pivot.X, 5);
        Assert.Equal(0.2f, mask.Sprite.Pivot.Y, 5);
        Assert.Equal(256f, mask.Sprite.PixelsPerUnit);
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void An_outline_away_from_the_origin_is_drawn_in_a_box_that_reaches_the_origin()
    {
        var (world, mask, _) = Cut(
            CustomSpriteMask.MaskTextureSize.Size256,
            Vector2.Zero,
            Vector2.Zero,
            new(1, 1),
            new(2, 1),
            new(2, 2),
            new(1, 2)
        );
        using var _ = world;
        var picture = new MaskPicture(mask.CoverageWidth, mask.CoverageHeight, mask.Coverage!);

        Assert.Equal((256, 256), (picture.Width, picture.Height));
        // The box runs from 0 to 2, giving 128 pixels per unit. The square from 1 to 2 fills
        // pixels 128 to 255 each way, and 127 is the last empty one before it.
        Assert.Equal(128 * 128, Covered(mask));
        Assert.True(picture[128, 128] && picture[255, 255]);
        Assert.False(picture[127, 200] || picture[200, 127] || picture[10, 10]);
        Assert.Equal(new Vector2(0, 0), mask.Sprite!.Pivot);
    }

    [Fact]
    public void A_triangle_covers_half_its_box_and_a_wide_shape_takes_its_size_from_its_width()
    {
        var (world, mask, _) = Cut(
            CustomSpriteMask.MaskTextureSize.Size1024,
            Vector2.Zero,
            Vector2.Zero,
            new(0, 0),
            new(4, 0),
            new(0, 1)
        );
        using var _ = world;
        var picture = new MaskPicture(mask.CoverageWidth, mask.CoverageHeight, mask.Coverage!);

        Assert.Equal((1024, 256), (picture.Width, picture.Height));
        // The box is 4 by 1 units, so 1024 pixels of width give 256 per unit and a height of 256.
        // Half of that area is 131072 pixels, and the margin of 1024 allows one pixel per column
        // along the slanted edge.
        Assert.InRange(Covered(mask), 1024 * 256 / 2 - 1024, 1024 * 256 / 2 + 1024);
        Assert.True(picture[10, 10]);
        Assert.False(picture[1000, 200]);
        Assert.Equal(256f, mask.Sprite!.PixelsPerUnit);
    }

    [Fact]
    public void The_colliders_offset_moves_the_shape_in_its_picture_but_not_the_pivot()
    {
        var (world, mask, _) = Cut(
            CustomSpriteMask.MaskTextureSize.Size256,
            Vector2.Zero,
            new Vector2(1, 1),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1)
        );
        using var _ = world;
        var picture = new MaskPicture(mask.CoverageWidth, mask.CoverageHeight, mask.Coverage!);

        // The collider's offset moves the unit square to 1 to 2 in a box from 0 to 2. At 128
        // pixels per unit, pixel 200 is about 1.56 and inside, pixel 50 about 0.39 and outside.
        Assert.True(picture[200, 200]);
        Assert.False(picture[50, 50]);
        Assert.Equal(new Vector2(0, 0), mask.Sprite!.Pivot);
    }
}
