using Lumetra.Media.Sound.Synthesis;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>A one-shot sound as read from its sheet: its score and the peak it is brought to.</summary>
internal sealed record EffectRecipe(string Name, Score Score, double Level) : IRecipe
{
    public int? Frames(int rate) => null;

    public float[] Render(int rate) => EffectRenderer.Render(Score, Level, rate, Rings.Seed(Name));
}
