namespace Lumetra.Media.Sound;

/// <summary>One mistake in a sound recipe, at the place in its file where it was made.</summary>
public readonly record struct RecipeError(string File, long Line, long Column, string Message)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}
