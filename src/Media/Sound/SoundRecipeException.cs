namespace Lumetra.Media.Sound;

/// <summary>Every mistake found in the sound recipes, one to a line.</summary>
public sealed class SoundRecipeException(IReadOnlyList<RecipeError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<RecipeError> Errors { get; } = errors;
}
