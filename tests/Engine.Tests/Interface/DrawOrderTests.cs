/*
 * Checks the order in which graphics are drawn and the rectangle they are clipped to. Panel builds
 * image objects at known places under a canvas or another panel, and UiDrawOrder is then asked
 * directly, without stepping the world.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Interface;

public class DrawOrderTests
{
    /// <summary>
    /// With anchors and pivot at zero, the anchored position is the panel's lower-left corner
    /// measured from its parent's, so rect is in the parent's space and not the screen's.
    /// </summary>
    private static Image Panel(World world, string name, Transform parent, Rect rect)
    {
        var obj = world.CreateObject(name, parent, rect: true);
        var r = (RectTransform)obj.Transform;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = rect.Min;
        r.SizeDelta = rect.Size;
        return obj.AddComponent<Image>();
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_a_nested_canvas_that_overrides_lifts_its_subtree_alone()
    {
        using var world = new World();
        var full = new Rect(0, 0, 1080, 1920);
        var top = world.CreateObject("top").AddComponent<Canvas>();
        top.SortingOrder = 5;
        var main = world.CreateObject("main").AddComponent<Canvas>();
        Panel(world, "overlay", top.Transform, full);
        var strip = Panel(world, "strip", main.Transform, full);
        var popup = Panel(world, "popup", strip.Transform, full);
        var lifted = popup.GameObject.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 9;
        Panel(world, "close", popup.Transform, full);
        Panel(world, "footer", main.Transform, full);
        var hidden = Panel(world, "hidden", main.Transform, full);
        hidden.GameObject.SetActive(false);
        var graphics = new List<Graphic>();

        // Main has no order set and comes before top at 5, and the popup's canvas at 9 comes last,
        // taking along the popup's own image and its child. Within a canvas, parents come before
        // children and siblings follow in the order made.
        UiDrawOrder.Collect(world, graphics);

        Assert.Equal(["strip", "footer", "overlay", "popup", "close"], graphics.Select(g => g.Name));
    }

    [Fact]
    public void A_graphic_under_two_clips_is_clipped_to_where_they_meet()
    {
        using var world = new World();
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var outer = Panel(world, "outer", canvas.Transform, new Rect(100, 100, 500, 500));
        outer.GameObject.AddComponent<RectMask>();
        var inner = Panel(world, "inner", outer.Transform, new Rect(300, 50, 500, 200));
        inner.GameObject.AddComponent<RectMask>();
        var icon = Panel(world, "icon", inner.Transform, new Rect(0, 0, 50, 50));

        // Outer spans 100 to 600 both ways. Inner starts at 100 + 300 = 400 and 100 + 50 = 150,
        // spanning 400 to 900 by 150 to 350, so they share 200 × 200. A mask does not clip the
        // graphic on its own object, hence null for outer.
        Assert.Equal(new Rect(400, 150, 200, 200), UiDrawOrder.ClipOf(icon));
        Assert.Null(UiDrawOrder.ClipOf(outer));
    }
}
