/*
 * Pins down how SvgArt reads a drawing: cutting it into pieces, bounding and outlining its groups,
 * finding ids by line, borrowing definitions from a kit and reporting unreadable text. Most tests
 * share one drawing from Fixtures.Shelf, while the kit and error tests build their own from inline
 * text. Where pixels matter, a sprite's key is turned into a picture by the Picture helpers and
 * painted by Render onto a 400 by 400 bitmap.
 */
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Media.Art;
using SkiaSharp;

namespace Lumetra.Media.Tests.Art;

public sealed class SvgArtTests : IDisposable
{
    /// <summary>
    /// The ids to cut out as objects; whatever is drawn between them comes back as backdrop pieces
    /// without an id.
    /// </summary>
    private static readonly HashSet<string> Objects = ["shelf", "jar", "lamp", "door", "glow"];
    private readonly SvgArt art = new(Fixtures.Shelf, "rooms/900/art.svg");

    public void Dispose() => art.Dispose();

    [Fact]
    public void Cutting_gives_objects_and_backdrop_runs_in_paint_order_with_nested_objects_under_their_parent()
    {
        var pieces = art.Cut(Objects);

        // A dash stands for a backdrop run. Door and glow follow each other directly, so no empty
        // run is made between neighbouring objects.
        Assert.Equal("-,shelf,jar,-,lamp,-,door,glow", string.Join(',', pieces.Select(p => p.Id ?? "-")));
        Assert.Equal(Enumerable.Range(0, pieces.Count), pieces.Select(p => p.PaintIndex));
        Assert.Equal("shelf", pieces[2].ParentId);
        Assert.All(pieces.Where(p => p.Id != "jar"), p => Assert.Null(p.ParentId));
        // Keys must differ because a piece's picture is looked up by its sprite's key alone; a
        // shared key would draw one piece in place of another.
        Assert.Equal(pieces.Count, pieces.Select(p => p.Sprite.Key).Distinct().Count());
    }

    [Fact]
    public void The_pieces_drawn_at_their_bounds_in_paint_order_give_back_the_whole_drawing()
    {
        using var whole = Render(canvas => canvas.DrawPicture(Picture(art.Whole.Key)));
        using var assembled = Render(canvas =>
        {
            // Each piece's picture starts at its own top left corner, so it has to be shifted by
            // its bounds to fall back into place.
            foreach (var piece in art.Cut(Objects))
                canvas.DrawPicture(Picture(piece.Sprite.Key), piece.Bounds.X, piece.Bounds.Y);
        });

        // Blending edges piece by piece may round differently from drawing them in one go, so a
        // difference of up to 4 is let through.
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

        // Cut measures only what the piece itself draws, so the shelf is 30 high here against the
        // 70 that Find reports with the jar.
        Assert.Equal((100f, 50f, 200f, 30f), (shelf.Bounds.X, shelf.Bounds.Y, shelf.Bounds.Width, shelf.Bounds.Height));
        Assert.Equal((200f, 30f), (shelf.Sprite.Width, shelf.Sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), shelf.Sprite.Pivot);
        // The sprite of the full group and the cut piece show different pictures, so they may not
        // share a key.
        Assert.NotEqual(art.SpriteOf("shelf")!.Key, shelf.Sprite.Key);
    }

    [Fact]
    public void A_path_marked_as_collider_is_the_outline_and_is_not_drawn()
    {
        var door = art.Find("door")!;

        // The outline is the collider's three corners in drawing coordinates. The bounds reach
        // beyond them on every side, so they come from the drawn shape and not from the collider.
        Assert.Equal([new(30, 110), new(70, 110), new(50, 170)], door.Outline);
        Assert.Equal((20f, 100f, 60f, 80f), (door.Bounds.X, door.Bounds.Y, door.Bounds.Width, door.Bounds.Height));
    }

    [Fact]
    public void Without_a_collider_the_outline_is_a_convex_hull_around_the_drawn_shape()
    {
        var glow = art.Find("glow")!.Outline;
        var lamp = art.Find("lamp")!.Outline;

        Assert.InRange(glow.Count, 8, 64);
        // The points lie on the circle of radius 30 around (300, 100), within half a pixel, so the
        // outline does not grow with the blur's wider region.
        Assert.All(glow, p => Assert.InRange(Vector2.Distance(p, new Vector2(300, 100)), 29.5f, 30.5f));
        // The upper limit is the area of the lamp's 52 by 52 bounds, which a hull inside them
        // cannot exceed.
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

    [Fact]
    public void A_kit_lends_its_definitions_but_the_drawings_own_win_and_its_lines_stay_put()
    {
        const string drawing = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">
            <defs><linearGradient id="oak"><stop stop-color="#00ff00"/></linearGradient></defs>
            <rect id="a" width="10" height="10" fill="url(#oak)"/>
            <rect id="b" x="10" width="10" height="10" fill="url(#brass)"/>
            </svg>
            """;
        const string kit = """
            <svg xmlns="http://www.w3.org/2000/svg"><defs>
              <linearGradient id="oak"><stop stop-color="#ff0000"/></linearGradient>
              <linearGradient id="brass">
                <stop stop-color="#0000ff"/>
              </linearGradient>
            </defs></svg>
            """;
        using var kitted = new SvgArt(drawing, "rooms/901/art.svg", kit);

        using var shot = Render(canvas => canvas.DrawPicture(Picture(kitted, kitted.Whole.Key)));

        // Both texts define oak, and green shows that the drawing's own is used; brass exists only
        // in the kit, so blue shows that it was lent.
        Assert.Equal(new SKColor(0, 255, 0), shot.GetPixel(5, 5));
        Assert.Equal(new SKColor(0, 0, 255), shot.GetPixel(15, 5));
        // The rect sits on the fourth line of the drawing's own text, and the kit's extra lines
        // must not push that number up.
        Assert.Equal(4, kitted.LineOf("b"));
    }

    [Fact]
    public void A_kit_prop_placed_by_use_is_drawn_by_the_object_that_holds_it_and_bounds_it()
    {
        const string drawing = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
            <defs/>
            <g id="bollard"><use href="#hb-post" transform="translate(200 100) scale(2)"/></g>
            </svg>
            """;
        const string kit = """
            <svg xmlns="http://www.w3.org/2000/svg"><defs>
              <linearGradient id="hb-iron"><stop stop-color="#0000ff"/></linearGradient>
              <g id="hb-post"><rect x="-10" y="-20" width="20" height="40" fill="url(#hb-iron)"/></g>
            </defs></svg>
            """;
        using var kitted = new SvgArt(drawing, "rooms/903/art.svg", kit);
        var bollard = kitted.Cut(new HashSet<string> { "bollard" }).Single(p => p.Id == "bollard");

        using var shot = Render(canvas => canvas.DrawPicture(Picture(kitted, bollard.Sprite.Key)));

        // The post's rect starts at (-10, -20) and measures 20 by 40. Doubled and moved by (200,
        // 100) it starts at (180, 60) and measures 40 by 80.
        Assert.Equal(
            (180f, 60f, 40f, 80f),
            (bollard.Bounds.X, bollard.Bounds.Y, bollard.Bounds.Width, bollard.Bounds.Height)
        );
        // The piece's picture has its own origin, so (20, 40) is the middle of the 40 by 80 post.
        Assert.Equal(new SKColor(0, 0, 255), shot.GetPixel(20, 40));
        Assert.False(kitted.Has("hb-post")); // the kit's prop is a definition, not a group of the room
    }

    [Fact]
    public void A_drawing_that_cannot_be_read_is_reported_at_its_source_and_line()
    {
        var e = Assert.Throws<LocatedFormatException>(() =>
            new SvgArt("<svg xmlns=\"http://www.w3.org/2000/svg\">\n<g>\n</svg>", "rooms/902/art.svg")
        );

        // The closing svg tag on the third line meets a group that is still open, so that is the
        // line to report.
        Assert.StartsWith("rooms/902/art.svg:3:", e.Message);
        Assert.Equal(3, e.Line);
    }

    private SKPicture Picture(string key) => Picture(art, key);

    private static SKPicture Picture(SvgArt art, string key)
    {
        // The key is passed as the assertion's message, so a failed lookup names the sprite that
        // was missing.
        Assert.True(art.TryGetContent(key, out var content), key);
        return content.Picture(art);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Nothing is scaled, so one drawing
    /// unit is one pixel.
    /// </summary>
    private static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(400, 400, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
