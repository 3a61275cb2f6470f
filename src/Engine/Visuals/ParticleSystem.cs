using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>Small sprites born at a rate around the object, drifting and fading; deterministic for equal seeds.</summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> particles = [];
    private float carry;
    private Random random = new(1);

    public Sprite? Sprite { get; set; }
    public bool IsPlaying { get; private set; }
    public bool PlayOnEnable { get; set; }
    public float Rate { get; set; } = 6f;
    public float Lifetime { get; set; } = 3f;
    public Vector2 Velocity { get; set; } = new(0, 0.15f);
    public Vector2 Spread { get; set; } = new(0.1f, 0.05f);
    public Vector2 Area { get; set; } = new(1f, 0.5f);
    public float StartSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = new(1f, 0.9f, 0.6f, 0.8f);
    public int Seed { get; set; } = 1;

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        if (!IsPlaying)
            random = new Random(Seed);
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    protected override void OnEnabled()
    {
        World.ParticleSystems.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => World.ParticleSystems.Remove(this);

    internal void Advance(float dt)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            p.Position += p.Velocity * dt;
            if (p.Age >= p.Lifetime)
                particles.RemoveAt(i);
            else
                particles[i] = p;
        }
        if (!IsPlaying)
            return;
        carry += Rate * dt;
        var origin = Transform.Position2;
        while (carry >= 1f)
        {
            carry -= 1f;
            var offset = new Vector2(Next() * Area.X, Next() * Area.Y) * 0.5f;
            var v = Velocity + new Vector2(Next() * Spread.X, Next() * Spread.Y);
            particles.Add(new Particle(origin + offset, v, Lifetime, StartSize, StartColor));
        }
    }

    private float Next() => (float)(random.NextDouble() * 2 - 1);

    public override Rect WorldBounds
    {
        get
        {
            var p = Transform.Position2;
            return new Rect(p.X - Area.X, p.Y - Area.Y, Area.X * 2, Area.Y * 2 + Velocity.Y * Lifetime);
        }
    }

    /// <summary>One living particle.</summary>
    public record struct Particle(Vector2 Position, Vector2 Velocity, float Lifetime, float Size, Color Color)
    {
        public float Age { get; set; }

        /// <summary>Alpha rises over the first fifth of life and falls over the last half.</summary>
        public readonly float Fade =>
            Math.Clamp(Math.Min(Age / (Lifetime * 0.2f), (Lifetime - Age) / (Lifetime * 0.5f)), 0, 1);
    }
}
