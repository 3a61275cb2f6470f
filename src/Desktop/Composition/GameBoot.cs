using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Rooms;
using Lumetra.Desktop.Audio;
using Lumetra.Engine;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Localization;
using Lumetra.Media.Art;
using Lumetra.Media.Sound;
using Lumetra.Media.Text;
using Ondrel.Source;
using Color = Lumetra.Engine.Visuals.Color;

namespace Lumetra.Desktop.Composition;

/// <summary>What a game is started with: where its content and its save live, and what makes the run repeatable.</summary>
public sealed record BootOptions
{
    public required string ContentFolder { get; init; }
    public IFileStore Files { get; init; } = new MemoryFileStore();
    public ILogSink Log { get; init; } = new MemoryLog();
    public bool Development { get; init; }
    public int Seed { get; init; }
    public Func<DateTime>? WallClock { get; init; }
    public Action<string> OpenLink { get; init; } = _ => { };

    /// <summary>The system's language as a culture name; the game starts in it when it has it.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Renders every sound at start, off the game's thread, the music first heard first: for a player's run.</summary>
    public bool WarmSounds { get; init; }

    /// <summary>Told as soon as the drawings can be read, before the rest is built: a window shows its first frame then.</summary>
    public Action<ArtLibrary>? WhileBuilding { get; init; }
}

/// <summary>Puts a game together: the world, the content with its drawings and sounds, the level list, the game scene.</summary>
public sealed class GameBoot : IDisposable
{
    private GameBoot(World world, DiskContent content, DataGameMain data, GameScene scene, ContentErrors errors)
    {
        World = world;
        Content = content;
        Data = data;
        Scene = scene;
        Errors = errors;
    }

    public World World { get; }
    public DiskContent Content { get; }
    public DataGameMain Data { get; }
    public GameScene Scene { get; }

    /// <summary>The mistakes found in game.yaml and in the texts while starting.</summary>
    public ContentErrors Errors { get; }

    public static GameBoot Start(BootOptions options)
    {
        GameShutdown.ClearStatics();
        var folder = options.ContentFolder;
        var (content, sounds) = ContentUnreadableException.Guard(folder, () => (OpenContent(folder, out var s), s));
        options.WhileBuilding?.Invoke(content.Art);
        var errors = new ContentErrors();
        var texts = TextTable.Read(content.ReadText, errors);
        var world = new World(
            new WorldOptions
            {
                Seed = options.Seed,
                Development = options.Development,
                Files = options.Files,
                Log = options.Log,
                WallClock = options.WallClock,
                OpenLink = options.OpenLink,
                SystemLanguage = options.SystemLanguage,
                Texts = texts,
            }
        );
        var data = GameData.Load(content, errors);
        foreach (var line in errors.Lines)
            world.Log.Write(LogLevel.Error, line);
        LevelTemplates.Source = new RoomTemplates(content);
        UiArt.Lookup = content.Art.Sprite;
        UiArt.Places = key =>
            key.Split('#') is [var drawing, var id] && content.Art.Get(drawing)?.Find(id) is { } group
                ? group.Bounds
                : null;
        var measure = new TextLayoutService();
        UiText.Width = text => measure.Measure(text.Value, TextStyle.Of(text, Color.White), float.MaxValue).Width;
        Platform.UnloadUnusedAssets = () =>
        {
            content.UnloadRoomsExcept(ProcessorLevels.Default?.CurLevel?.path);
            GC.Collect();
        };
        var scene = ContentUnreadableException.Guard(folder, () => GameScene.Build(world, data));
        if (options.WarmSounds)
            sounds.Warm(MusicOrder.FirstHeard(data, content.ReadText));
        return new GameBoot(world, content, data, scene, errors);
    }

    /// <summary>The content folder with its drawings and its sounds, which are rendered when first played.</summary>
    public static DiskContent OpenContent(string folder) =>
        ContentUnreadableException.Guard(folder, () => OpenContent(folder, out _));

    private static DiskContent OpenContent(string folder, out SoundLibrary sounds)
    {
        var library = sounds = SoundLibrary.Load(Path.Combine(folder, "sounds"));
        var art = new ArtLibrary(path =>
        {
            var full = Path.Combine(folder, path);
            return File.Exists(full) ? File.ReadAllText(full) : null;
        });
        return new DiskContent(
            folder,
            art,
            name => library.TryFind(name, out var clip) ? clip : null,
            () => library.Names
        );
    }

    public void Dispose()
    {
        World.Dispose();
        Content.Art.Dispose();
        GameShutdown.ClearStatics();
    }
}
