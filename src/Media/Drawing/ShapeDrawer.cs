/*
 * Turns one renderer at a time into canvas calls, choosing by its type a sprite, particle or line
 * path, and adds the lights in a separate call. Each path sets the canvas matrix outright, so the
 * caller's matrix is replaced and not put back, while its clip and open layers still apply. The
 * sprite drawer, tint cache and disc are borrowed; the paints, outline look and line paths are
 * owned here and go with Dispose. The owned paints are recoloured before each use, so one instance
 * must not draw on two threads at once.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>Draws one world renderer (a sprite, particles, a line) or the lights, under a world-to-canvas matrix.</summary>
internal sealed class ShapeDrawer(SpriteDrawer sprites, PaintCache tints, SoftDisc disc) : IDisposable
{
    /// <summary>How strongly a light of intensity 1 adds its colour at its centre, and evenly as a global wash.</summary>
    private const float PoolStrength = 0.55f;
    private const float WashStrength = 0.2f;

    private readonly SKPaint discPaint = new();
    /// <summary>
    /// Plus sums a light with the pixels beneath, so overlapping lights brighten each other until a
    /// channel is full.
    /// </summary>
    private readonly SKPaint lightPaint = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint linePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    /// <summary>
    /// Keys are held weakly, so a cached path does not keep its line renderer alive.
    /// </summary>
    private readonly ConditionalWeakTable<LineRenderer, LinePath> lines = [];
    private readonly OutlineLook outline = new(tints);

    public void Draw(SKCanvas canvas, Renderer r, SKMatrix worldToTarget, ILogSink log)
    {
        // A renderer of another type matches no case and draws nothing.
        switch (r)
        {
            case SpriteRenderer s:
                DrawSprite(canvas, s, worldToTarget, log);
                break;
            case ParticleSystem p:
                DrawParticles(canvas, p, worldToTarget, log);
                break;
            case LineRenderer l:
                DrawLine(canvas, l, worldToTarget);
                break;
        }
    }

    private void DrawSprite(SKCanvas canvas, SpriteRenderer s, SKMatrix worldToTarget, ILogSink log)
    {
        if (s.Sprite is not { } sprite || s.Color.A <= 0)
            return;
        var m = worldToTarget.PreConcat(s.Transform.WorldMatrix.ToSk());
        // Flips mirror about the pivot; an unflipped sprite turns y down for the raster's rows.
        m = m.PreConcat(SKMatrix.CreateScale(s.FlipX ? -1 : 1, s.FlipY ? 1 : -1));
        canvas.SetMatrix(m);
        var b = s.LocalBounds;
        // With y 0 and height 2 this spans -2 to 0; the -1 scale above brings it back to 0 to 2,
        // while FlipY leaves it at -2 to 0, mirrored about the pivot.
        var dst = SkiaConvert.Flipped(b.X, b.Y, b.Width, b.Height);
        var sliced = s.DrawMode == SpriteDrawMode.Sliced;
        // At 100 pixels per unit, one design pixel is 0.01 local units.
        var localPerDesign = 1 / sprite.PixelsPerUnit;
        if (s.HasKeyword(OutlineLook.Keyword))
        {
            outline.Draw(canvas, sprites, sprite, dst, sliced, s.Color.ToSk(), log);
            return;
        }
        // The paint belongs to the cache, which may dispose it when full, so use it at once and
        // don't keep it.
        sprites.Draw(canvas, sprite, dst, sliced, localPerDesign, tints.Tint(s.Color.ToSk()), log);
    }

    private void DrawParticles(SKCanvas canvas, ParticleSystem p, SKMatrix worldToTarget, ILogSink log)
    {
        var particles = p.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var q = particles[i];
            var colour = q.Color.WithAlpha(q.Color.A * q.Fade);
            if (colour.A <= 0 || q.Size <= 0)
                continue;
            if (p.Sprite is { } sprite)
            {
                // Size is the height and the aspect sets the width: a 2 by 1 sprite at size 3 is
                // drawn 6 by 3. The floor avoids dividing by a zero height.
                var aspect = sprite.Width / MathF.Max(sprite.Height, 1e-6f);
                // Only the particle's position is applied, as a world position; the system's own
                // transform plays no part here.
                var m = worldToTarget.PreConcat(SKMatrix.CreateTranslation(q.Position.X, q.Position.Y));
                canvas.SetMatrix(m.PreConcat(SKMatrix.CreateScale(1, -1)));
                var dst = new SKRect(-q.Size * aspect / 2, -q.Size / 2, q.Size * aspect / 2, q.Size / 2);
                sprites.Draw(canvas, sprite, dst, false, 1, tints.Tint(colour.ToSk()), log);
            }
            else
            {
                canvas.SetMatrix(worldToTarget);
                discPaint.Color = colour.ToSk();
                // The disc fades to its rim; drawn this much wider, its visible body is the particle's size.
                disc.Draw(canvas, q.Position.X, q.Position.Y, q.Size * 0.75f, discPaint);
            }
        }
    }

    private void DrawLine(SKCanvas canvas, LineRenderer l, SKMatrix worldToTarget)
    {
        // The path builder reads the first point unchecked, so this guard must stay ahead of it.
        // Skia would draw a zero width as a hairline, not as nothing.
        if (l.Points.Count < 2 || l.Color.A <= 0 || l.Width <= 0)
            return;
        // The stroke width is measured in the chosen space too, so a local line thickens with its
        // transform's scale.
        canvas.SetMatrix(l.UseWorldSpace ? worldToTarget : worldToTarget.PreConcat(l.Transform.WorldMatrix.ToSk()));
        linePaint.Color = l.Color.ToSk();
        linePaint.StrokeWidth = l.Width;
        canvas.DrawPath(lines.GetValue(l, static _ => new LinePath()).Of(l), linePaint);
    }

    /// <summary>Adds each light over what is drawn: a soft pool round it, or an even wash for a global light.</summary>
    public void DrawLights(
        SKCanvas canvas,
        List<Light2D> lights,
        SKMatrix worldToTarget,
        SKMatrix screenToTarget,
        SKRect viewport
    )
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var strength = Math.Clamp(light.Intensity, 0, 4);
            if (strength <= 0 || light.Color.A <= 0)
                continue;
            // A light without a radius has no pool to draw and is treated as a global one.
            if (light.Global || light.Radius <= 0)
            {
                // The viewport is in screen units, so the wash ignores the camera.
                canvas.SetMatrix(screenToTarget);
                lightPaint.Color = light.Color.WithAlpha(Math.Min(1, WashStrength * strength * light.Color.A)).ToSk();
                canvas.DrawRect(viewport, lightPaint);
                continue;
            }
            canvas.SetMatrix(worldToTarget);
            // At full colour alpha the pool's centre reaches its cap near intensity 1.82 (1 /
            // 0.55), whereas the wash only gets to 0.8 at the limit of 4.
            lightPaint.Color = light.Color.WithAlpha(Math.Min(1, PoolStrength * strength * light.Color.A)).ToSk();
            var at = light.Transform.Position2;
            disc.Draw(canvas, at.X, at.Y, light.Radius, lightPaint);
        }
    }

    public void Dispose()
    {
        discPaint.Dispose();
        lightPaint.Dispose();
        linePaint.Dispose();
        outline.Dispose();
        foreach (var (_, path) in lines)
            path.Dispose();
    }

    /// <summary>A line's path, built again only when its points change.</summary>
    private sealed class LinePath : IDisposable
    {
        /// <summary>
        /// A copy, not a reference, so that edits made in place to the renderer's list are noticed.
        /// </summary>
        private readonly List<Vector3> points = [];
        private bool loop;
        private SKPath? path;

        public SKPath Of(LineRenderer l)
        {
            // Points compare exactly and with z included, so a change in z alone rebuilds the path
            // although only x and y are drawn.
            if (
                path != null
                && loop == l.Loop
                && CollectionsMarshal.AsSpan(points).SequenceEqual(CollectionsMarshal.AsSpan(l.Points))
            )
                return path;
            points.Clear();
            points.AddRange(l.Points);
            loop = l.Loop;
            using var builder = new SKPathBuilder();
            builder.MoveTo(points[0].X, points[0].Y);
            for (var i = 1; i < points.Count; i++)
                builder.LineTo(points[i].X, points[i].Y);
            if (loop)
                builder.Close();
            path?.Dispose();
            // The path stays owned here: callers must not dispose it, and it is valid only until
            // the points or loop change.
            path = builder.Detach();
            return path;
        }

        public void Dispose() => path?.Dispose();
    }
}
