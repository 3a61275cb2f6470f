namespace Lumetra.Media.Sound.Recipes;

/// <summary>A sound that is read and checked, and not yet rendered.</summary>
internal interface IRecipe
{
    string Name { get; }

    float[] Render(int rate);
}
