using Lumetra.Media.Sound.Synthesis;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>A music loop as read from its score: its notes over its whole length.</summary>
internal sealed record LoopRecipe(string Name, Score Score, double Seconds) : IRecipe
{
    public float[] Render(int rate) => LoopRenderer.Render(Score, Seconds, rate, Rings.Seed(Name));
}
