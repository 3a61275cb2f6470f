using Lumetra.Engine.Audio;
using Lumetra.Media.Sound.Recipes;

namespace Lumetra.Media.Sound;

/// <summary>One sound of the library: the clip the game is given, and its rendering, done once by whoever asks first.</summary>
internal sealed class SoundEntry
{
    private readonly Lazy<AudioClip> made;

    public SoundEntry(IRecipe recipe, int rate)
    {
        if (recipe.Frames(rate) is { } frames)
        {
            var pending = AudioClip.Pending(recipe.Name, frames, rate);
            Early = pending;
            made = new Lazy<AudioClip>(() =>
            {
                pending.Fill(recipe.Render(rate));
                return pending;
            });
        }
        else
            made = new Lazy<AudioClip>(() => new AudioClip(recipe.Name, recipe.Render(rate), rate));
    }

    /// <summary>For a loop, whose length is known in advance, its clip before it is made; none for an effect.</summary>
    public AudioClip? Early { get; }

    public bool IsMade => made.IsValueCreated;

    /// <summary>The clip with its samples, rendered now unless it already was; a second caller waits for the first.</summary>
    public AudioClip Make() => made.Value;
}
