/*
 * Paints one camera's view of a world onto a Skia canvas. Draw fills the background, has Collect
 * walk the tree of transforms into three lists, then draws the sorted renderers that are in view,
 * masked or not, and lays the lights over them. The lists and the sequence counter are fields that
 * Draw and Collect share, filled and emptied within one call, so a pass must not be re-entered or
 * used from two threads at once.
 */
using Lumetra.Engine;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// Draws the world through its main camera: the renderers of active objects by sorting layer, order and tree order,
/// cut by their masks, then the lights over them.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    /// <summary>
    /// List.Sort is not stable, so Seq settles ties: without it, renderers of equal layer and order
    /// could change places as the list changes.
    /// </summary>
    private static readonly Comparison<Entry> ByDrawOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Seq.CompareTo(b.Seq);

    private readonly List<Entry> queue = [];
    private readonly List<SpriteMask> masks = [];
    private readonly List<Light2D> lights = [];
    private readonly SpriteDrawer sprites;
    private readonly PaintCache tints;
    private readonly MaskPass maskPass;
    private readonly SoftDisc disc = new();
    private readonly ShapeDrawer shapes;
    private readonly SKPaint background = new();
    private int seq;

    private readonly record struct Entry(Renderer Renderer, int Layer, int Order, int Seq);

    public WorldPass(SpriteDrawer sprites, PaintCache tints)
    {
        this.sprites = sprites;
        this.tints = tints;
        maskPass = new MaskPass(sprites);
        shapes = new ShapeDrawer(sprites, tints, disc);
    }

    /// <summary>Draws the camera's view into the canvas, whose screen pixels <paramref name="screenToTarget"/> places.</summary>
    public void Draw(World world, Camera camera, SKCanvas canvas, SKMatrix screenToTarget, int frame)
    {
        var view = new CameraView(camera);
        // PreConcat applies its argument first: a world point goes to screen pixels, then to the
        // target.
        var worldToTarget = screenToTarget.PreConcat(view.WorldToScreen);
        canvas.Save();
        canvas.SetMatrix(screenToTarget);
        canvas.ClipRect(view.ScreenRect);
        background.Color = camera.Background.ToSk();
        canvas.DrawRect(view.ScreenRect, background);

        Collect(world);
        for (var i = 0; i < queue.Count; i++)
        {
            var r = queue[i].Renderer;
            // Particles drift beyond their system's bounds; they are few, and always drawn.
            if (r is not ParticleSystem && !view.Sees(r.WorldBounds))
                continue;
            if (r.MaskInteraction == MaskInteraction.None)
            {
                shapes.Draw(canvas, r, worldToTarget, world.Log);
                continue;
            }
            // A negative state skips the renderer, zero draws it with nothing to close, and a
            // positive one needs End once the shape is drawn.
            var state = maskPass.Begin(canvas, r, masks, worldToTarget);
            if (state < 0)
                continue;
            shapes.Draw(canvas, r, worldToTarget, world.Log);
            if (state > 0)
                maskPass.End(canvas, r, masks, worldToTarget, frame, world.Log);
        }
        shapes.DrawLights(canvas, lights, worldToTarget, screenToTarget, view.ScreenRect);
        canvas.Restore();
        // Clearing lets go of the scene's objects but keeps the lists' capacity for the next call.
        queue.Clear();
        masks.Clear();
        lights.Clear();
    }

    private void Collect(World world)
    {
        seq = 0;
        for (var i = 0; i < world.Roots.Count; i++)
            Collect(world.Roots[i].Transform);
        queue.Sort(ByDrawOrder);
    }

    private void Collect(Transform t)
    {
        var obj = t.GameObject;
        // Returning before the children are visited leaves out the whole subtree.
        if (!obj.ActiveSelf || !obj.IsAlive)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteMask { Enabled: true, IsDestroyed: false } mask:
                    masks.Add(mask);
                    break;
                case Renderer { Enabled: true, IsDestroyed: false } r:
                    // Numbers are given parent first, so at equal layer and order a child is drawn
                    // over its parent.
                    queue.Add(new Entry(r, SortingLayers.IndexOf(r.SortingLayer), r.SortingOrder, seq++));
                    break;
                case Light2D { Enabled: true, IsDestroyed: false } light:
                    lights.Add(light);
                    break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    public void Dispose()
    {
        // The shapes were handed the disc, so they go before it; sprites and tints came from
        // outside and are left alone.
        maskPass.Dispose();
        shapes.Dispose();
        disc.Dispose();
        background.Dispose();
    }
}
