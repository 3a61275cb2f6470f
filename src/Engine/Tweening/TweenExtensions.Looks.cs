/*
 * Builds tweens for the looks and sound of components: tints, alpha, light, volume, effect weight
 * and camera size. Each method hands a getter and a setter on the live property to the world's To,
 * then sets the component as target, which lets DOKill and DOComplete find the tween and Advance
 * end it once the component is gone. The setup calls that follow, such as SetDelay or SetEase,
 * still count, since nothing moves before a later update.
 */
using Lumetra.Engine.Audio;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tweening;

public static partial class TweenExtensions
{
    public static Tween DOColor(this SpriteRenderer r, Color end, float duration) =>
        r.World.Tweens.To(() => r.Color, c => r.Color = c, end, duration).SetTarget(r);

    /// <summary>Fades the tint's alpha, keeping its colour.</summary>
    public static Tween DOFade(this SpriteRenderer r, float alpha, float duration) =>
        r.World.Tweens.To(() => r.Color.A, a => r.Color = r.Color with { A = a }, alpha, duration).SetTarget(r);

    public static Tween DOColor(this Graphic g, Color end, float duration) =>
        g.World.Tweens.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    /// <summary>
    /// Rereads the colour at each step and replaces only A, so a tint changed during the fade is
    /// kept. A DOColor on the same graphic writes the whole colour, so the one moved later in a
    /// frame decides the alpha.
    /// </summary>
    public static Tween DOFade(this Graphic g, float alpha, float duration) =>
        g.World.Tweens.To(() => g.Color.A, a => g.Color = g.Color with { A = a }, alpha, duration).SetTarget(g);

    public static Tween DOFade(this CanvasGroup g, float alpha, float duration) =>
        g.World.Tweens.To(() => g.Alpha, a => g.Alpha = a, alpha, duration).SetTarget(g);

    public static Tween DOIntensity(this Light2D l, float end, float duration) =>
        l.World.Tweens.To(() => l.Intensity, i => l.Intensity = i, end, duration).SetTarget(l);

    public static Tween DOColor(this Light2D l, Color end, float duration) =>
        l.World.Tweens.To(() => l.Color, c => l.Color = c, end, duration).SetTarget(l);

    /// <summary>Fades the source's volume.</summary>
    public static Tween DOFade(this AudioSource s, float volume, float duration) =>
        s.World.Tweens.To(() => s.Volume, v => s.Volume = v, volume, duration).SetTarget(s);

    public static Tween DOWeight(this PostProcessVolume v, float end, float duration) =>
        v.World.Tweens.To(() => v.Weight, w => v.Weight = w, end, duration).SetTarget(v);

    /// <summary>
    /// The receiver's declared type picks the overload, and with it the property written.
    /// </summary>
    public static Tween DOOrthoSize(this VirtualCamera c, float end, float duration) =>
        c.World.Tweens.To(() => c.LensOrthographicSize, s => c.LensOrthographicSize = s, end, duration).SetTarget(c);

    public static Tween DOOrthoSize(this Camera c, float end, float duration) =>
        c.World.Tweens.To(() => c.OrthographicSize, s => c.OrthographicSize = s, end, duration).SetTarget(c);
}
