/*
 * Renders the menu map with its real art and looks for a dark line where the two copies of the
 * picture meet. The seam is moved to a fractional pixel position, and the pixels there are
 * compared with those on both sides.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Media.Art;
using Lumetra.Media.Drawing;
using SkiaSharp;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public sealed class MapSeamTests : IDisposable
{
    /// <summary>
    /// Gives null for a file that does not exist; the library is released in Dispose.
    /// </summary>
    private readonly ArtLibrary art = new(path =>
    {
        var file = Path.Combine(GameTexts.ContentFolder(), path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    });

    public void Dispose() => art.Dispose();

    private static float Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3f;

    [Theory]
    [InlineData(540.3f)]
    [InlineData(301.5f)]
    [InlineData(777.8f)]
    public void Where_the_two_copies_of_the_picture_meet_no_line_shows(float seam)
    {
        using var game = GameRig.Start(setup: _ => UiArt.Lookup = art.Sprite);
        var map = game.Map();
        game.UI.panelMainMenu.ClosePanel();
        game.Seconds(1.5f);
        // The right edge of the first copy; moving the holder by seam - right puts that edge
        // exactly on the seam.
        var right = map.mapFirst.Transform.Position.X + GameScene.MapWidth;
        map.holder.Position += new Vector3(seam - right, 0, 0);
        game.Frames(1);
        Assert.Equal(seam, MathF.Max(map.mapFirst.Transform.Position.X, map.mapOther.Transform.Position.X), 2);

        using var renderer = new SceneRenderer(art);
        using var frame = Snapshot.Render(renderer, game.World);

        var x = (int)MathF.Floor(seam);
        // A row counts only if its seam pixel is more than 12 darker than the darker neighbour, so
        // a plain step from light to dark does not: 100 between 120 and 118 counts, 100 between
        // 120 and 105 does not.
        var rows = Enumerable
            .Range(0, frame.Height)
            .Count(y =>
                Brightness(frame.GetPixel(x, y)) + 12
                < Math.Min(Brightness(frame.GetPixel(x - 3, y)), Brightness(frame.GetPixel(x + 3, y)))
            );
        Assert.True(rows < frame.Height / 100, $"{rows} rows darker at the seam");
    }
}
