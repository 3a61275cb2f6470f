using System.Collections.Concurrent;
using Lumetra.Engine.Audio;
using Lumetra.Media.Sound.Recipes;

namespace Lumetra.Media.Sound;

/// <summary>
/// Every sound of the game, read from the text recipes of a content folder and each rendered once, when it is
/// first asked for. A file at the folder's top is a sheet of effects, named "sheet.sound" (wood.tap, ui.button);
/// a file in music/ is one loop, named "music.name" (music.gardens).
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, IRecipe> recipes;
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new();

    private SoundLibrary(Dictionary<string, IRecipe> recipes) => this.recipes = recipes;

    public int SampleRate { get; init; } = AudioClip.DefaultRate;

    /// <summary>Every sound's name, in order.</summary>
    public IReadOnlyList<string> Names => [.. recipes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Reads and checks every recipe; all of the mistakes, in every file, are thrown together.</summary>
    public static SoundLibrary Load(string folder)
    {
        var errors = new List<RecipeError>();
        var recipes = new Dictionary<string, IRecipe>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"no sound folder at {folder}");
        foreach (var path in Directory.EnumerateFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            var file = Read(path);
            foreach (var recipe in EffectReader.Read(file, Path.GetFileNameWithoutExtension(path)))
                recipes[recipe.Name] = recipe;
            errors.AddRange(file.Errors);
        }
        var music = Path.Combine(folder, "music");
        if (Directory.Exists(music))
        {
            foreach (var path in Directory.EnumerateFiles(music, "*.yaml").Order(StringComparer.Ordinal))
            {
                var file = Read(path);
                if (LoopReader.Read(file, "music." + Path.GetFileNameWithoutExtension(path)) is { } loop)
                    recipes[loop.Name] = loop;
                errors.AddRange(file.Errors);
            }
        }
        if (errors.Count > 0)
            throw new SoundRecipeException(errors);
        return new SoundLibrary(recipes);
    }

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>The sound of that name, rendered now if this is the first time it is asked for.</summary>
    public AudioClip Find(string name)
    {
        if (TryFind(name, out var clip))
            return clip;
        throw new KeyNotFoundException($"no sound \"{name}\"{Suggest.Hint(name, recipes.Keys)}");
    }

    public bool TryFind(string name, out AudioClip clip)
    {
        if (!recipes.TryGetValue(name, out var recipe))
        {
            clip = null!;
            return false;
        }
        clip = clips
            .GetOrAdd(name, _ => new Lazy<AudioClip>(() => new AudioClip(name, recipe.Render(SampleRate), SampleRate)))
            .Value;
        return true;
    }

    /// <summary>Renders these sounds ahead of need, on every core, so that none waits for its first play.</summary>
    public void Prepare(IEnumerable<string> names) =>
        Parallel.ForEach(names.Where(Contains).ToArray(), name => TryFind(name, out _));

    private static RecipeFile Read(string path) => new(path, File.ReadAllText(path));
}
