using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>Small sprites born at a rate around the object, drifting and fading; deterministic for equal seeds.</summary>
public sealed class ParticleSystem : Renderer
{
    // Live particles and the emission in progress belong to this system alone; a copy starts with none.
    [NonSerialized]
    private readonly List<Particle> particles = [];

    [NonSerialized]
    private float carry;

    // Made from the seed when play starts, never copied from a template, so that copies do not share one.
    [NonSerialized]
    private Random? random;

    public Sprite? Sprite { get; set; }

    [field: NonSerialized]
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

    /// <summary>No more live particles than this; births wait for room.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>A steady pull on every particle, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The size at the end of a particle's life, as a share of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Whether particles live or are still being born.</summary>
    public bool IsAlive => IsPlaying || particles.Count > 0;

    public IReadOnlyList<Particle> Particles => particles;

    public void Play()
    {
        if (!IsPlaying || random == null)
            random = new Random(Seed);
        IsPlaying = true;
    }

    /// <summary>Births a number of particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        random ??= new Random(Seed);
        for (var i = 0; i < count; i++)
            Birth(Transform.Position2);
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
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Size = StartSize * (1 + (EndSizeFactor - 1) * Math.Clamp(p.Age / p.Lifetime, 0, 1));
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
            Birth(origin);
        }
    }

    private void Birth(Vector2 origin)
    {
        if (particles.Count >= MaxParticles)
            return;
        var offset = new Vector2(Next() * Area.X, Next() * Area.Y) * 0.5f;
        var v = Velocity + new Vector2(Next() * Spread.X, Next() * Spread.Y);
        particles.Add(new Particle(origin + offset, v, Lifetime, StartSize, StartColor));
    }

    private float Next() => (float)((random ??= new Random(Seed)).NextDouble() * 2 - 1);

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
