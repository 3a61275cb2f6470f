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
    /// object lights when its particles start or its light shows; several lighting together announce an order rather
    /// than give one.
    /// </summary>
    private string? Repeat(RepeatStep step)
    {
        var watched = new List<(string Id, Light Light)>();
        for (var i = 0; i < step.Among.Count; i++)
        {
            var id = step.Among[i];
            var lightId = step.Lights?[i] ?? id;
            if (Find(lightId) is not { } light)
                return $"no object \"{lightId}\" in the room";
            var particles = light.GetComponentsInChildren<ParticleSystem>();
            var glow = step.Lights != null ? light.GetComponent<SpriteRenderer>() : null;
            if (particles.Count == 0 && glow == null)
                return $"\"{lightId}\" has neither particles nor a picture to show an order with";
            watched.Add((id, new Light(particles, glow)));
        }
        var order = Watch(watched);
        if (order.Count == 0)
            return $"none of {string.Join(", ", step.Among)} showed an order";
        if (step.Wrong)
        {
            var wrong = step.Among.First(id => id != order[0]);
            return Tap(wrong) is { } problem ? $"tapping {wrong} out of turn: {problem}" : null;
        }
        foreach (var id in order)
        {
            if (Tap(id) is { } problem)
                return $"repeating {string.Join(", ", order)}: {problem}";
        }
        return null;
    }

    private List<string> Watch(List<(string Id, Light Light)> watched)
    {
        var order = new List<string>();
        var lit = watched.Select(w => w.Light.IsLit).ToArray();
        var dark = 0f;
        Hand.WaitUntil(
            () =>
            {
                var rising = new List<string>();
                for (var i = 0; i < watched.Count; i++)
                {
                    var now = watched[i].Light.IsLit;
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

    /// <summary>What shows that an object lit: its particles playing, or its glow past half seen.</summary>
    private readonly record struct Light(List<ParticleSystem> Particles, SpriteRenderer? Glow)
    {
        public bool IsLit => Particles.Any(p => p.IsPlaying) || Glow is { Color.A: > 0.5f };
    }
}
