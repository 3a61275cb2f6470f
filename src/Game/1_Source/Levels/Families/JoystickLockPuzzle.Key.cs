using System.Numerics;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

public abstract partial class JoystickLockPuzzle
{
    private Routine? keyMove;

    /// <summary>A reset or a replay is carrying the key.</summary>
    protected override bool IsMoving => keyMove is { IsRunning: true };

    /// <summary>The key's place in the board's own space.</summary>
    protected Vector3 KeyOnBoard
    {
        get => pathCtrl.Transform.InverseTransformPoint(key.Transform.Position) with { Z = 0f };
        set
        {
            var world = pathCtrl.Transform.TransformPoint(value);
            key.Transform.Position = world with { Z = key.Transform.Position.Z };
        }
    }

    /// <summary>
    /// Carries the key through places of the board's space in straight legs at a speed, then calls back; the move
    /// under way, if any, is dropped. The key is placed, not pushed: walls do not stop a carried key, its triggers
    /// still count, and a board that slides away with its close-up takes the key along.
    /// </summary>
    protected Routine CarryKey(IEnumerable<Vector3> places, float speed, Action? then)
    {
        StopKey();
        keyMove = StartRoutine(Carry(places.ToList(), speed, then));
        return keyMove;
    }

    private IEnumerator<object?> Carry(List<Vector3> places, float speed, Action? then)
    {
        foreach (var place in places)
        {
            var length = Vector2.Distance(new Vector2(KeyOnBoard.X, KeyOnBoard.Y), new Vector2(place.X, place.Y));
            if (length <= 1e-5f || speed <= 0f)
            {
                KeyOnBoard = place;
                continue;
            }
            yield return World
                .Tweens.To(() => KeyOnBoard, v => KeyOnBoard = v, place, length / speed)
                .SetEase(Ease.Linear)
                .SetTarget(key);
        }
        // Two frames hold a fixed step, in which the triggers of the last place are met before the move is over.
        yield return null;
        yield return null;
        keyMove = null;
        then?.Invoke();
    }

    /// <summary>The replay: the key goes home, then along the stored route, every lock it enters counting.</summary>
    protected override IEnumerator<object?> Solve()
    {
        var home = false;
        ResetLock(() => home = true, playSound: false);
        while (!home)
            yield return null;
        CountEveryEntry();
        yield return CarryKey(SolveRouteOnBoard(), keySpeed, null);
    }

    /// <summary>The stored route, as places of the board's own space.</summary>
    protected abstract IEnumerable<Vector3> SolveRouteOnBoard();

    /// <summary>Stops the key where it is.</summary>
    protected void StopKey()
    {
        keyMove?.Stop();
        keyMove = null;
        World.Tweens.Kill(key);
    }
}
