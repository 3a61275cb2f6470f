using System.Collections.Concurrent;
using Lumetra.Engine.Audio;
using Lumetra.Media.Sound.Recipes;

namespace Lumetra.Media.Sound;

/// <summary>
/// Every sound of the game, read from the text recipes of a content folder and each rendered once. A file at the
/// folder's top is a sheet of effects, named "sheet.sound" (wood.tap, ui.button); a file in music/ is one loop,
/// named "music.name" (music.gardens). An effect is rendered when it is first asked for, which takes a moment; a
/// loop takes longer, so it is rendered on a thread of its own, and until then it is given as a clip of the right
/// length that plays silent.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, IRecipe> recipes;
    private readonly ConcurrentDictionary<string, SoundEntry> entries = new(StringComparer.Ordinal);
    private readonly RenderQueue queue;

    private SoundLibrary(Dictionary<string, IRecipe> recipes)
    {
        this.recipes = recipes;
        queue = new RenderQueue(name => Entry(name).Make());
    }

    public int SampleRate { get; init; } = AudioClip.DefaultRate;

    /// <summary>Every sound's name, in order.</summary>
    public IReadOnlyList<string> Names => [.. recipes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Told, on the rendering thread, of each sound that the thread has made.</summary>
    internal event Action<string>? Rendered
    {
        add => queue.Rendered += value;
        remove => queue.Rendered -= value;
    }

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

    /// <summary>Whether the sound loops: a music loop, or an effect for a thing that keeps moving.</summary>
    public bool Loops(string name) => recipes.TryGetValue(name, out var recipe) && recipe.Frames(SampleRate) != null;

    /// <summary>The sound of that name: an effect rendered now if this is its first time, a loop at once, maybe pending.</summary>
    public AudioClip Find(string name)
    {
        if (TryFind(name, out var clip))
            return clip;
        throw new KeyNotFoundException($"no sound \"{name}\"{Suggest.Hint(name, recipes.Keys)}");
    }

    public bool TryFind(string name, out AudioClip clip)
    {
        if (!recipes.ContainsKey(name))
        {
            clip = null!;
            return false;
        }
        var entry = Entry(name);
        if (entry.Early is { } early)
        {
            // Asked for now, so needed soon: ahead of the loops that are only rendered in case.
            if (!early.IsReady)
                queue.Ask(name);
            clip = early;
            return true;
        }
        clip = entry.Make();
        return true;
    }

    /// <summary>The sound with all its samples, rendered now on the calling thread unless it already is made.</summary>
    public AudioClip Make(string name)
    {
        var clip = Find(name);
        return clip.IsReady ? clip : Entry(name).Make();
    }

    /// <summary>
    /// Renders every sound of the game off the calling thread, one after another: these first, in the order given
    /// (the order in which they will be needed), then the effects, which are quick and wanted at the first tap,
    /// then every other loop. Returns at once.
    /// </summary>
    public void Warm(IEnumerable<string> first)
    {
        var lead = first.Where(Contains).Distinct().ToList();
        var rest = Names.Where(n => !lead.Contains(n)).OrderBy(n => Loops(n) ? 1 : 0).ToList();
        queue.Lead([.. lead, .. rest.Where(n => !Entry(n).IsMade)]);
    }

    /// <summary>Renders these sounds now, on every core, and waits for them: for tools that need them all at once.</summary>
    public void Prepare(IEnumerable<string> names) =>
        Parallel.ForEach(names.Where(Contains).ToArray(), name => Entry(name).Make());

    private SoundEntry Entry(string name) => entries.GetOrAdd(name, n => new SoundEntry(recipes[n], SampleRate));

    private static RecipeFile Read(string path) => new(path, File.ReadAllText(path));
}
