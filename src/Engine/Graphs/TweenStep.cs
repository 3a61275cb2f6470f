/*
 * Starts a tween in the world's tweens and returns null, so the graph does not wait for it. Run
 * chooses a getter and setter by the kind of change, and they work on the target's current state
 * while the tween plays.
 */
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Graphs;

/// <summary>What a tween step changes.</summary>
internal enum TweenChange
{
    Move,
    Turn,
    Scale,
    Fade,
}

/// <summary>Starts a tween of an object's place, turn, size or opacity; the run goes on while it plays.</summary>
internal sealed class TweenStep(
    SourceMark mark,
    string text,
    GameObject target,
    TweenChange change,
    Vector2 end,
    float time
) : GraphStep(mark, text)
{
    public Ease Ease { get; init; } = Ease.OutQuad;
    public bool Relative { get; init; }

    internal override Wait? Run(GraphRunner runner)
    {
        var t = target.Transform;
        var tweens = runner.World.Tweens;
        // Move and scale use both parts of end, turn and fade only X. The setters read Z afresh
        // and keep it: moving (1, 2, 5) to (4, 6) ends at (4, 6, 5).
        Tween tween = change switch
        {
            TweenChange.Move => tweens.To(
                () => new Vector2(t.LocalPosition.X, t.LocalPosition.Y),
                v => t.LocalPosition = new Vector3(v, t.LocalPosition.Z),
                end,
                time
            ),
            TweenChange.Scale => tweens.To(
                () => new Vector2(t.LocalScale.X, t.LocalScale.Y),
                v => t.LocalScale = new Vector3(v, t.LocalScale.Z),
                end,
                time
            ),
            TweenChange.Turn => tweens.To(() => t.LocalAngle, v => t.LocalAngle = v, end.X, time),
            _ => tweens.To(() => Fader.Alpha(target), a => Fader.SetAlpha(target, a), end.X, time),
        };
        // The transform is the tween's target even for a fade, which changes the object through
        // Fader.
        tween.SetTarget(t).SetEase(Ease).SetRelative(Relative);
        return null;
    }
}
