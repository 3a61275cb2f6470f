/*
 * Checks that drawing an unchanged scene again costs nothing new, neither atlas snapshots nor
 * managed memory, and that sprites are rasterised to suit their shown size. Each test draws first
 * to fill the caches and then compares counters or pages across later draws.
 */
using System.Numerics;
using Lumetra.Engine.Visuals;

namespace Lumetra.Media.Tests.Drawing;

public sealed class SteadyFrameTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    private void Fill(int count)
    {
        string[] ids = ["red", "blue", "white", "halves"];
        for (var i = 0; i < count; i++)
        {
            // Ten sprites make a row, 0.4 apart and 0.3 wide, so they do not overlap. Number 23 is
            // a halves swatch at x = -2 + 3 * 0.4 = -0.8 and y = -4 + 2 * 0.8 = -2.4, in order 2.
            var s = stage.Sprite(ids[i % ids.Length], -2 + i % 10 * 0.4f, -4 + i / 10 * 0.8f, order: i % 3);
            s.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        }
    }

    [Fact]
    public void Sixty_small_sprites_of_one_drawing_share_one_atlas_page_and_a_steady_frame_renews_none()
    {
        Fill(60);
        stage.Draw();
        var snapshots = stage.Art.Pages.Sum(p => p.Snapshots);

        stage.Draw();

        Assert.Equal(1, stage.Art.PageCount);
        // The sum counts renewals over all pages, so an equal sum means the second frame put
        // nothing new into the atlas.
        Assert.Equal(snapshots, stage.Art.Pages.Sum(p => p.Snapshots));
    }

    [Fact]
    public void A_steady_frame_of_sprites_lights_lines_and_masks_allocates_nothing()
    {
        Fill(40);
        var light = stage.World.CreateObject("lamp").AddComponent<Light2D>();
        light.Radius = 1;
        var line = stage.World.CreateObject("thread").AddComponent<LineRenderer>();
        line.Points.AddRange([Vector3.Zero, Vector3.One]);
        stage.Sprite("white", 0, 0).MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = stage.World.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = stage.Swatch("white");
        (mask.CoverageWidth, mask.CoverageHeight, mask.Coverage) = (2, 2, [true, false, false, true]);
        using var canvasBitmap = stage.Draw().Copy();
        using var canvas = new SkiaSharp.SKCanvas(canvasBitmap);
        // This unmeasured draw goes to the same canvas as the measured one, so that anything set
        // up on first use is already there.
        stage.Renderer.Draw(stage.World, canvas, stage.Width, stage.Height);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Renderer.Draw(stage.World, canvas, stage.Width, stage.Height);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_sprite_is_rasterised_at_the_size_it_is_shown_in_quarter_octave_steps()
    {
        var sprite = stage.Sprite("white", 0, 0);
        stage.Draw();
        var small = stage.Art.Pages.Single();
        sprite.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        stage.Draw();
        // Read before the sprite grows to 3, so it covers only the sizes 1 and 1.1.
        var pages = stage.Art.PageCount;
        sprite.Transform.LocalScale = new Vector3(3, 3, 1);
        stage.Draw();

        Assert.True(stage.Art.TryGetRaster(sprite.Sprite!.Key, 0.5f, null, out var shown));
        Assert.Equal(100f, shown.Source.Width); // 200 design pixels shown at half size
        Assert.Equal(1, pages); // a tenth larger still fits the next step, on the same page
        Assert.True(stage.Art.TryGetRaster(sprite.Sprite.Key, 1.5f, null, out var large));
        // A quarter octave is a factor of about 1.19. The first step at or above 1.5 is 2 to the
        // power 0.75, about 1.68, which makes the 200 pixel square about 336 wide.
        Assert.InRange(large.Source.Width, 300f, 300f * 1.19f);
        Assert.Same(small, stage.Art.Pages.First());
    }
}
