using Lumetra.Media.Sound.Synthesis;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>An effect that loops seamlessly while a thing is dragged, slid or turned: its score, its length and its peak.</summary>
internal sealed record EffectLoopRecipe(string Name, Score Score, double Level, double Seconds) : IRecipe
{
    public int? Frames(int rate) => LoopRenderer.Frames(Seconds, rate);

    public float[] Render(int rate) => LoopRenderer.Effect(Score, Seconds, Level, rate, Rings.Seed(Name));
}
