using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A memory button that sparkles while it is shown or pressed.</summary>
public abstract class SparkButton : MemoryButton
{
    public ParticleSystem particle = null!;
}
