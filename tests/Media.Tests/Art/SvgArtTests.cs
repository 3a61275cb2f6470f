using System.Numerics;
using Lumetra.Media.Art;
using SkiaSharp;

namespace Lumetra.Media.Tests.Art;

public sealed class SvgArtTests : IDisposable
{
    private static readonly HashSet<string> Objects = ["shelf", "jar", "lamp", "door", "glow"];
    private readonly SvgArt art = new(Fixtures.Shelf, "rooms/900/art.svg");

    public void Dispose() => art.Dispose();

    [Fact]
    public void Cutting_gives_objects_and_backdrop_runs_in_paint_order_with_nested_objects_under_their_parent()
    {
        var pieces = art.Cut(Objects);

        Assert.Equal("-,shelf,jar,-,lamp,-,door,glow", string.Join(',', pieces.Select(p => p.Id ?? "-")));
        Assert.Equal(Enumerable.Range(0, pieces.Count), pieces.Select(p => p.PaintIndex));
        Assert.Equal("shelf", pieces[2].ParentId);
        Assert.All(pieces.Where(p => p.Id != "jar"), p => Assert.Null(p.ParentId));
        Assert.Equal(pieces.Count, pieces.Select(p => p.Sprite.Key).Distinct().Count());
    }

    [Fact]
    public void The_pieces_drawn_at_their_bounds_in_paint_order_give_back_the_whole_drawing()
    {
        using var whole = Render(canvas => canvas.DrawPicture(Picture(art.Whole.Key)));
        using var assembled = Render(canvas =>
        {
            foreach (var piece in art.Cut(Objects))
                canvas.DrawPicture(Picture(piece.Sprite.Key), piece.Bounds.X, piece.Bounds.Y);
        });

        Assert.InRange(Pixels.MaxDifference(whole, assembled), 0, 4);
    }

    [Theory]
    [InlineData("shelf", 100, 10, 200, 70)] // the jar rises 40 above the shelf
    [InlineData("jar", 150, 10, 40, 40)]
    [InlineData("lamp", 194, 194, 52, 52)] // half the stroke and a pixel of edge on each side
    [InlineData("glow", 264, 64, 72, 72)] // the blur's region: a tenth of the circle's size on each side
    public void A_group_is_bounded_by_all_that_it_draws(string id, float x, float y, float w, float h)
    {
        var b = art.Find(id)!.Bounds;

        Assert.Equal((x, y, w, h), (b.X, b.Y, b.Width, b.Height));
    }

    [Fact]
    public void A_piece_leaves_out_the_objects_inside_it_and_its_sprite_turns_about_its_centre()
    {
        var shelf = art.Cut(Objects).Single(p => p.Id == "shelf");

        Assert.Equal((100f, 50f, 200f, 30f), (shelf.Bounds.X, shelf.Bounds.Y, shelf.Bounds.Width, shelf.Bounds.Height));
        Assert.Equal((200f, 30f), (shelf.Sprite.Width, shelf.Sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), shelf.Sprite.Pivot);
        Assert.NotEqual(art.SpriteOf("shelf")!.Key, shelf.Sprite.Key);
    }

    [Fact]
    public void A_path_marked_as_collider_is_the_outline_and_is_not_drawn()
    {
        var door = art.Find("door")!;

        Assert.Equal([new(30, 110), new(70, 110), new(50, 170)], door.Outline);
        Assert.Equal((20f, 100f, 60f, 80f), (door.Bounds.X, door.Bounds.Y, door.Bounds.Width, door.Bounds.Height));
    }

    [Fact]
    public void Without_a_collider_the_outline_is_a_convex_hull_around_the_drawn_shape()
    {
        var glow = art.Find("glow")!.Outline;
        var lamp = art.Find("lamp")!.Outline;

        Assert.InRange(glow.Count, 8, 64);
        Assert.All(glow, p => Assert.InRange(Vector2.Distance(p, new Vector2(300, 100)), 29.5f, 30.5f));
        Assert.InRange(ConvexHull.Area(lamp), 800f, 52f * 52f);
        Assert.Contains(lamp, p => p.Y > 243); // the stroke widens the tip
    }

    [Theory]
    [InlineData("shelf", 4)]
    [InlineData("lamp", 12)]
    [InlineData("glow", 19)]
    [InlineData("nowhere", 0)]
    public void An_id_is_found_on_its_line(string id, int line) => Assert.Equal(line, art.LineOf(id));

    [Fact]
    public void Only_drawn_ids_are_groups_of_the_drawing()
    {
        Assert.True(art.Has("jar"));
        Assert.False(art.Has("soft")); // a definition, not a drawn group
        Assert.Null(art.Find("soft"));
        Assert.Equal("shelf", art.Find("jar")!.ParentId);
        Assert.Equal(new Vector2(400, 400), art.Size);
    }

    private SKPicture Picture(string key)
    {
        Assert.True(art.TryGetContent(key, out var content), key);
        return content.Picture(art);
    }

    private static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
