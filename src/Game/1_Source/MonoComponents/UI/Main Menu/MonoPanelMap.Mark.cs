using System.Numerics;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPanelMap
{
    /// <summary>Seconds that the mark takes to move, and the map to bring its point to the middle.</summary>
    public const float MarkMoveTime = 1f;

    /// <summary>
    /// Moves the mark to a location that can be picked, bringing it to the middle of the screen, then completes. The
    /// mark's own location completes at once and is only centred; a tap meanwhile adds no second slide.
    /// </summary>
    public void MoveToMapPoint(MonoMap.MapPoint point, Action? onComplete)
    {
        if (!point.canBePicked)
            return;
        if (curMarkPos != null && IndexOf(point) == IndexOf(curMarkPos))
        {
            onComplete?.Invoke();
            if (markMoveCoroutine == null)
                markMoveCoroutine = StartRoutine(MarkMove(point, null));
            return;
        }
        StopMarkMove();
        curMarkPos = mapFirst.Twin(point, mapOther);
        markMoveCoroutine = StartRoutine(MarkMove(point, onComplete));
    }

    /// <summary>Moves the mark to the location that lists the level, then completes; at once when none can take it.</summary>
    public void MoveMarkToLocation(DataGameMain.Level level, Action? onComplete)
    {
        var point = mapFirst.mapPoints.Find(p => p.levels.Exists(l => l.guid == level.guid));
        if (point is not { canBePicked: true } || !IsActiveAndEnabled)
        {
            onComplete?.Invoke();
            return;
        }
        MoveToMapPoint(point, onComplete);
    }

    private int IndexOf(MonoMap.MapPoint point)
    {
        var i = mapFirst.mapPoints.IndexOf(point);
        return i >= 0 ? i : mapOther.mapPoints.IndexOf(point);
    }

    /// <summary>
    /// The mark goes from where it is seen to the point tapped, both held in the holder's space, so that a swap of the
    /// copies on the way changes nothing: the picture repeats at every copy's width.
    /// </summary>
    private IEnumerator<object?> MarkMove(MonoMap.MapPoint target, Action? onComplete)
    {
        var from = InHolder(mark.Position);
        var to = InHolder(target.rectTransform.Position);
        var shift = canvasXCenter - target.rectTransform.Position.X;
        var done = 0f;
        // Added to the drag's glide rather than setting the place, so that both move the map together.
        World
            .Tweens.FromTo(
                v =>
                {
                    MoveHolder(shift * (v - done));
                    done = v;
                },
                0f,
                1f,
                MarkMoveTime
            )
            .SetTarget(holder);
        for (var t = 0f; t <= 1f; t += Platform.DeltaTime / MarkMoveTime)
        {
            mark.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        mark.LocalPosition = to;
        markMoveCoroutine = null;
        onComplete?.Invoke();
    }

    private void StopMarkMove()
    {
        StopRoutine(markMoveCoroutine);
        markMoveCoroutine = null;
        holder.DOKill();
    }

    private Vector3 InHolder(Vector3 world) => holder.InverseTransformPoint(world) with { Z = 0 };

    /// <summary>On the copy of its location nearer the middle, so that the mark never stands off the screen's side.</summary>
    private void PlaceMarkAtRest()
    {
        if (curMarkPos == null || mapOther.Twin(curMarkPos, mapFirst) is not { } twin)
            return;
        var a = curMarkPos.rectTransform.Position;
        var b = twin.rectTransform.Position;
        mark.Position = MathF.Abs(a.X - canvasXCenter) <= MathF.Abs(b.X - canvasXCenter) ? a : b;
    }
}
