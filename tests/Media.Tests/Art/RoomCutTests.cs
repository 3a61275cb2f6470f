/*
 * Checks that a drawing cut into sprites and rebuilt as scene objects renders like the drawing
 * itself, and that a rebuilt object can move on its own. The constructor loads the drawing into
 * the library, hands that library to the renderer and sets up the main camera. Each test then
 * calls Build to fill the world before it takes a snapshot, and compares pixels with the source
 * picture or with an earlier snapshot.
 */
using System.Numerics;
using Lumetra.Engine;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Art;
using Lumetra.Media.Drawing;
using SkiaSharp;

namespace Lumetra.Media.Tests.Art;

/// <summary>The house's drawing, cut as a room would be and drawn back as sprites.</summary>
public sealed class RoomCutTests : IDisposable
{
    private const string Source = "rooms/001/art.svg";
    private static readonly HashSet<string> Objects =
    [
        "door",
        "lock",
        "bolt",
        "key",
        "cat",
        "lamp",
        "drawer",
        "chest-lid",
    ];
    private readonly MemoryLog log = new();
    private readonly ArtLibrary library = new();
    private readonly World world;
    private readonly SceneRenderer renderer;
    private readonly SvgArt art;

    public RoomCutTests()
    {
        world = new World(new WorldOptions { Log = log });
        art = library.Load(Source, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Art", "room.svg")));
        renderer = new SceneRenderer(library);
        var eye = world.CreateObject("camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        world.MainCamera = eye.AddComponent<Camera>();
    }

    public void Dispose()
    {
        renderer.Dispose();
        library.Dispose();
        world.Dispose();
    }

    /// <summary>Places each piece where the drawing has it, nested pieces under their parents, back to front.</summary>
    private IReadOnlyList<ArtPiece> Build()
    {
        var pieces = art.Cut(Objects);
        var made = new Dictionary<string, Transform>();
        foreach (var piece in pieces)
        {
            var centre = piece.Bounds.Center;
            // World units are 200 drawing pixels and the world's origin is the drawing's centre. Y
            // is subtracted the other way round because the drawing counts downwards: a piece
            // centred 200 pixels above the middle lands at y = 1.
            var at = new Vector3((centre.X - art.Size.X / 2) / 200, (art.Size.Y / 2 - centre.Y) / 200, 0);
            // The lookup throws unless the parent was made earlier, so Cut must list a parent
            // before the pieces nested in it.
            var parent = piece.ParentId == null ? null : made[piece.ParentId];
            var obj = world.CreateObject(piece.Id ?? $"backdrop {piece.PaintIndex}", parent);
            obj.Transform.Position = at;
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = piece.Sprite;
            // Orders run from minus the piece count up to -1, which keeps paint order and leaves
            // the whole room below order 0.
            r.SortingOrder = piece.PaintIndex - pieces.Count;
            if (piece.Id != null)
                made[piece.Id] = obj.Transform;
        }
        return pieces;
    }

    [Fact]
    public void The_room_drawn_from_its_pieces_looks_like_its_drawing()
    {
        var pieces = Build();
        using var shot = Snapshot.Render(renderer, world);
        Snapshot.SavePng(shot, Path.Combine(AppContext.BaseDirectory, "room-cut.png"));
        using var whole = new SKBitmap(shot.Info);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear(SKColors.Black);
            // The drawing is wider than the 1080 pixel screen, so half the excess is shifted off
            // the left to match the centred camera.
            canvas.Translate(-(art.Size.X - 1080) / 2, 0);
            canvas.DrawPicture(library.Picture(Source));
        }

        Assert.Contains(pieces, p => p.Id == "lock" && p.ParentId == null);
        Assert.InRange(pieces.Count(p => p.Id == null), 4, 8);
        Assert.InRange(Pixels.ShareDifferent(whole, shot, 24), 0, 0.002);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Moving_an_object_moves_its_picture_and_leaves_the_backdrop_behind()
    {
        Build();
        using var before = Snapshot.Render(renderer, world, 540, 960);
        var key = world.Roots.Single(o => o.Name == "key");
        key.Transform.Position += new Vector3(-2, -1, 0);

        using var after = Snapshot.Render(renderer, world, 540, 960);

        Snapshot.SavePng(after, Path.Combine(AppContext.BaseDirectory, "room-moved.png"));
        var keyGlow = art.Find("key")!.Bounds.Center;
        // The 420 equals (1920 - 1080) / 2, the margin cut from the left of a drawing 1920 wide;
        // halving follows from the 540 by 960 snapshot.
        var (x, y) = ((int)((keyGlow.X - 420) / 2), (int)(keyGlow.Y / 2));
        Assert.NotEqual(before.GetPixel(x, y), after.GetPixel(x, y));
        // The move of (-2, -1) units is 400 drawing pixels left and 200 down, so 200 and 100 in
        // this half-size bitmap.
        Assert.NotEqual(before.GetPixel(x - 200, y + 100), after.GetPixel(x - 200, y + 100));
    }
}
