using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Text;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// Draws the interface over the world, back to front: images and texts in their rectangles, faded by their groups,
/// clipped by the rectangle masks above them, and tinted by the buttons that show through them.
/// </summary>
internal sealed class InterfacePass(SpriteDrawer sprites, PaintCache tints, TextLayoutService text) : IDisposable
{
    private readonly List<Graphic> graphics = [];
    private readonly SKPaint solid = new();

    public void Draw(World world, SKCanvas canvas, SKMatrix screenToCanvas)
    {
        if (world.Canvases.Count == 0)
            return;
        UiDrawOrder.Collect(world, graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var look = TintOf(g);
            var tint = look.WithAlpha(look.A * CanvasGroup.AlphaOf(g.GameObject));
            if (tint.A <= 0)
                continue;
            canvas.Save();
            Clip(canvas, g, screenToCanvas);
            canvas.SetMatrix(
                screenToCanvas.PreConcat(g.Transform.WorldMatrix.ToSk()).PreConcat(SKMatrix.CreateScale(1, -1))
            );
            var r = g.Rect.Rect;
            var box = SkiaConvert.Flipped(r.X, r.Y, r.Width, r.Height);
            switch (g)
            {
                case Image image:
                    DrawImage(canvas, image, box, image.Color * tint, world);
                    break;
                case Engine.Interface.Text t:
                    // A fade changes only the opacity: the layout stays the one already set.
                    text.Draw(canvas, t.Value, TextStyle.Of(t, tint.WithAlpha(1)), box, tint.A);
                    break;
            }
            canvas.Restore();
        }
        graphics.Clear();
    }

    private void DrawImage(SKCanvas canvas, Image image, SKRect box, Color colour, World world)
    {
        if (colour.A <= 0 || image.FillAmount <= 0)
            return;
        var sliced = image.DrawMode == SpriteDrawMode.Sliced;
        if (image.Sprite is { } sprite && image.PreserveAspect && !sliced && sprite.Width > 0 && sprite.Height > 0)
            box = Fit(box, sprite.Width / sprite.Height);
        if (image.FillAmount < 1)
            canvas.ClipRect(new SKRect(box.Left, box.Top, box.Left + box.Width * image.FillAmount, box.Bottom));
        if (image.Sprite is { } s)
            sprites.Draw(canvas, s, box, sliced, 1, tints.Tint(colour.ToSk()), world.Log);
        else
        {
            solid.Color = colour.ToSk();
            canvas.DrawRect(box, solid);
        }
    }

    /// <summary>The largest rectangle of the aspect that fits in the box, centred.</summary>
    private static SKRect Fit(SKRect box, float aspect)
    {
        var w = box.Width;
        var h = w / aspect;
        if (h > box.Height)
        {
            h = box.Height;
            w = h * aspect;
        }
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    private static void Clip(SKCanvas canvas, Graphic g, SKMatrix screenToCanvas)
    {
        for (var t = g.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { Enabled: true } || t is not RectTransform rt)
                continue;
            canvas.SetMatrix(screenToCanvas.PreConcat(rt.WorldMatrix.ToSk()));
            var r = rt.Rect;
            canvas.ClipRect(new SKRect(r.X, r.Y, r.XMax, r.YMax), SKClipOperation.Intersect, true);
        }
    }

    /// <summary>The look of a button that the graphic shows: its own object's, or one elsewhere that targets it.</summary>
    private static Color TintOf(Graphic g)
    {
        if (
            g.GameObject.GetComponent<Button>() is { Enabled: true } own
            && (own.TargetGraphic == g || own.TargetGraphic == null && g is Image)
        )
            return own.CurrentTint;
        for (var t = g.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { Enabled: true } b && b.TargetGraphic == g)
                return b.CurrentTint;
        }
        return Color.White;
    }

    public void Dispose() => solid.Dispose();
}
