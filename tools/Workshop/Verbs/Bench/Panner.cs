using System.Numerics;
using Lumetra.Engine.Input;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// A finger that sweeps the view from side to side and back, one event a frame, letting go and pressing again
/// once a sweep is done: the heaviest use that a room's drawing sees.
/// </summary>
public sealed class Panner
{
    /// <summary>Frames of one sweep there and back, pressed on the first and let go on the last.</summary>
    public const int Sweep = 60;

    private const float Reach = 420f;
    private int frame;

    /// <summary>The event for this frame, in the game's screen pixels.</summary>
    public PointerEvent Next()
    {
        var step = frame++ % Sweep;
        var phase = step switch
        {
            0 => PointerPhase.Down,
            Sweep - 1 => PointerPhase.Up,
            _ => PointerPhase.Move,
        };
        var x = Screen.Width / 2 + Reach * MathF.Sin(step * MathF.Tau / (Sweep - 1));
        return new PointerEvent(phase, new Vector2(x, Screen.Height / 2));
    }
}
