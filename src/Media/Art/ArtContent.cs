using SkiaSharp;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>
/// A part of a drawing that is drawn alone: whole scene nodes in paint order, each under the transforms, clips and
/// group opacities of its ancestors, recorded into a picture whose origin is the top left of its bounds.
/// </summary>
internal sealed class ArtContent(SKRect bounds, IReadOnlyList<SvgSceneNode> roots) : IDisposable
{
    private SKPicture? picture;

    /// <summary>Design pixels, y down, in the drawing's space.</summary>
    public SKRect Bounds { get; } = bounds;
    public IReadOnlyList<SvgSceneNode> Roots { get; } = roots;

    public SKPicture Picture(SvgArt art) => picture ??= Record(art);

    private SKPicture Record(SvgArt art)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Bounds.Width, Bounds.Height));
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        var open = new List<SvgSceneNode>();
        var chain = new List<SvgSceneNode>();
        using var layer = new SKPaint();
        foreach (var root in Roots)
        {
            // A group split between pieces still fades what each piece keeps of it, as one layer per group.
            chain.Clear();
            for (var a = root.Parent; a != null; a = a.Parent)
            {
                if (a.OpacityValue < 1)
                    chain.Insert(0, a);
            }
            var common = 0;
            while (common < open.Count && common < chain.Count && open[common] == chain[common])
                common++;
            while (open.Count > common)
            {
                canvas.Restore();
                open.RemoveAt(open.Count - 1);
            }
            for (var i = common; i < chain.Count; i++)
            {
                layer.Color = SKColors.White.WithAlpha((byte)Math.Round(chain[i].OpacityValue * 255));
                canvas.SaveLayer(layer);
                open.Add(chain[i]);
            }
            canvas.Save();
            // What is cut out of a clipped group stays inside its clip.
            for (var a = root.Parent; a != null; a = a.Parent)
            {
                using var clip = art.Geometry.ClipOf(a);
                if (clip != null)
                    canvas.ClipPath(clip, antialias: true);
            }
            if (root.Parent != null)
            {
                var m = art.Geometry.Matrix(root.Parent);
                canvas.Concat(in m);
            }
            // A node's picture is culled by its bounds in the drawing's space but draws in its parent's: played
            // back rather than drawn, no cull drops it under a moved parent.
            art.NodePicture(root).Playback(canvas);
            canvas.Restore();
        }
        foreach (var _ in open)
            canvas.Restore();
        return recorder.EndRecording();
    }

    public void Dispose() => picture?.Dispose();
}
