namespace Lumetra.Media.Sound.Recipes;

/// <summary>A sound that is read and checked, and not yet rendered.</summary>
internal interface IRecipe
{
    string Name { get; }

    /// <summary>How many samples the sound will have, when that is known before it is rendered: so for a loop.</summary>
    int? Frames(int rate);

    float[] Render(int rate);
}
