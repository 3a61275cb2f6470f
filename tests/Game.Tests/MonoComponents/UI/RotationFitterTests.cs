/*
 * Checks how RotationFitter sizes a rectangle turned on its side, by building a bare world with a
 * canvas and a fitter as its child. The fitter looks for the canvas by its tag, not by its place
 * as parent, so the second test leaves the tag off and expects no change.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI;

public class RotationFitterTests
{
    [Fact]
    public void Turned_content_is_sized_to_the_root_canvas_with_its_sides_swapped_and_follows_it()
    {
        using var world = Worlds.Create();
        var canvas = world.CreateObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        // The tag must be set before the fitter is added, because the first size is read without a
        // step in between.
        canvas.Tag = RotationFitter.RootCanvasTag;
        var turned = world.CreateObject("Comic", canvas.Transform, rect: true).AddComponent<RotationFitter>();
        var rect = (RectTransform)turned.Transform;
        var fitted = rect.Size;

        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(1200, 2000);
        world.Step(1 / 60f);

        // This size was read before the canvas changed; after one step 1200 by 2000 becomes 2000
        // by 1200.
        Assert.Equal(new Vector2(1920, 1080), fitted);
        Assert.Equal(new Vector2(2000, 1200), rect.Size);
    }

    [Fact]
    public void Without_a_root_canvas_the_size_is_left_alone()
    {
        using var world = Worlds.Create();
        var canvas = world.CreateObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var turned = world.CreateObject("Comic", canvas.Transform, rect: true).AddComponent<RotationFitter>();

        world.Step(1 / 60f);

        Assert.Equal(new Vector2(100, 100), ((RectTransform)turned.Transform).Size);
    }
}
