using Lumetra.Media.Sound.Synthesis;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>A music loop as read from its score: its notes over its whole length.</summary>
internal sealed record LoopRecipe(string Name, Score Score, double Seconds) : IRecipe
{
    public int? Frames(int rate) => LoopRenderer.Frames(Seconds, rate);

    public float[] Render(int rate) => LoopRenderer.Music(Score, Seconds, rate, Rings.Seed(Name));
}
