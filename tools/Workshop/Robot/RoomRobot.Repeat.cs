using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>How long the objects stay dark before the robot takes their showing as ended.</summary>
    private const float ShowingEnds = 2f;

    /// <summary>How long the robot waits for an order to be shown at all.</summary>
    private const float ShowingPatience = 30f;

    /// <summary>
    /// Watches the objects light up one after another, as a player watches them, and taps them back in that order. An
    /// object lights when its particles start; several starting together announce an order rather than give one.
    /// </summary>
    private string? Repeat(RepeatStep step)
    {
        var watched = new List<(string Id, List<ParticleSystem> Lights)>();
        foreach (var id in step.Among)
        {
            if (Find(id) is not { } target)
                return $"no object \"{id}\" in the room";
            var lights = target.GetComponentsInChildren<ParticleSystem>();
            if (lights.Count == 0)
                return $"\"{id}\" has no particles to show an order with";
            watched.Add((id, lights));
        }
        var order = Watch(watched);
        if (order.Count == 0)
            return $"none of {string.Join(", ", step.Among)} showed an order";
        foreach (var id in order)
        {
            if (Tap(id) is { } problem)
                return $"repeating {string.Join(", ", order)}: {problem}";
        }
        return null;
    }

    private List<string> Watch(List<(string Id, List<ParticleSystem> Lights)> watched)
    {
        var order = new List<string>();
        var lit = watched.Select(w => Lit(w.Lights)).ToArray();
        var dark = 0f;
        Hand.WaitUntil(
            () =>
            {
                var rising = new List<string>();
                for (var i = 0; i < watched.Count; i++)
                {
                    var now = Lit(watched[i].Lights);
                    if (now && !lit[i])
                        rising.Add(watched[i].Id);
                    lit[i] = now;
                }
                if (rising.Count == 1)
                    order.Add(rising[0]);
                dark = lit.Any(l => l) || rising.Count > 0 ? 0f : dark + PointerHand.Frame;
                return order.Count > 0 && dark >= ShowingEnds;
            },
            ShowingPatience
        );
        return order;
    }

    private static bool Lit(List<ParticleSystem> lights) => lights.Any(l => l.IsPlaying);
}
