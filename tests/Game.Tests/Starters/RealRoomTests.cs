/*
 * Plays a room from the real content folder in a whole game, by taps alone, and checks that it
 * ends won, without logged errors and with the expected sounds in order. RoomContent serves that
 * room's files from disk and stands in for the sound assets, recording what is played. The rig
 * starts first, then the template source is switched to this content, and only then is the level
 * entered.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Media.Art;
using Lumetra.Media.Sound;

namespace KavrinGames.Lumetra2.Tests.Starters;

public class RealRoomTests
{
    /// <summary>
    /// Walks up from the test binaries to the first folder that has content/rooms, and returns its
    /// content folder rather than rooms itself.
    /// </summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "rooms");
            if (Directory.Exists(candidate))
                return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    /// <summary>A room's own files from the content folder; every sound it names is a silent one, and heard in a list.</summary>
    private sealed class RoomContent(string number) : IContent, INamedAssets
    {
        /// <summary>
        /// The sound names are read from disk once, on first use, and shared by all instances.
        /// </summary>
        private static readonly Lazy<IReadOnlyList<string>> Sounds = new(() =>
            SoundLibrary.Load(Path.Combine(ContentFolder(), "sounds")).Names
        );

        private readonly string folder = Path.Combine(ContentFolder(), "rooms", number);

        public List<string> Played { get; } = [];

        public INamedAssets Assets => this;

        /// <summary>
        /// Only paths under this room's number are answered, and only the file name is used to look
        /// in its folder. Another path or a missing file gives null, which LoadArt passes on.
        /// </summary>
        public string? ReadText(string path) =>
            path.StartsWith($"rooms/{number}/") && File.Exists(Path.Combine(folder, Path.GetFileName(path)))
                ? File.ReadAllText(Path.Combine(folder, Path.GetFileName(path)))
                : null;

        public IArt? LoadArt(string path, ContentErrors errors) =>
            ReadText(path) is { } text ? new SvgArt(text, path) : null;

        public void Play(string sound) => Played.Add(sound);

        public bool Handles(Type type) => type == typeof(AudioClip) || type == typeof(AudioSimpleData);

        /// <summary>
        /// Every name yields a silent sound, so the lookup itself never fails; the real names are
        /// offered through Names.
        /// </summary>
        public object? Find(Type type, string name) =>
            type == typeof(AudioClip)
                ? AudioClip.Silent(name, 1f)
                : new AudioSimpleData { clip = AudioClip.Silent(name, 30f), name = name };

        public IEnumerable<string> Names(Type type) => Sounds.Value;
    }

    [Fact]
    public void A_real_room_is_played_from_the_menu_to_its_won_panel_by_taps_alone()
    {
        var content = new RoomContent("043");
        // With no generated levels, the level added by setup is the only one, so it is the first
        // to be entered and is found at index 0 afterwards.
        using var game = GameRig.Start(
            levels: 0,
            setup: d => d.levels.Add(new DataGameMain.Level("rooms/043", "93a4e20c28a74311bbd73379b312d755"))
        );
        // This has to follow Start, which sets the template source itself and would overwrite an
        // earlier choice.
        LevelTemplates.Source = new RoomTemplates(content);

        game.EnterFirstLevel();
        game.TapObject("door");
        game.Seconds(0.5f);
        // The order is the room's solution, with tulip used twice. These five presses account for
        // the five "glass.tap" entries expected below, between the door's locked sound and its
        // opening.
        foreach (var name in new[] { "tulip", "star", "leaf", "tulip", "sun" })
        {
            game.TapObject(name);
            game.Seconds(0.5f);
        }
        game.Seconds(1f);
        game.TapObject("door");
        game.Seconds(2f);

        Assert.Empty(game.Log.Errors);
        Assert.True(game.Shows(game.UI.panelLevelComplete));
        Assert.True(game.Data.levels[0].IsResolved);
        // The shut door rattles; the glass cloches ring as they are pressed and when they are solved; the door opens.
        Assert.Equal(
            ["wood.locked", .. Enumerable.Repeat("glass.tap", 5), "glass.success", "wood.slide", "wood.tap"],
            content.Played
        );
    }
}
