/*
 * Checks how the story files for characters, notes, dialogs and comics are loaded and linked, and
 * how rooms refer to the loaded story. Story prepares a valid set in memory, in which a test can
 * replace single files to provoke a mistake. StoryData.Load also makes its result
 * StoryLibrary.Default. The room tests load the story before they build a room, then compare the
 * room's references with that same story object.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Tests.Rooms;

public class StoryDataTests
{
    /// <summary>
    /// Sprites are addressed as file#group, so the group ids here must match the names used in the
    /// character and comics texts below.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <g id="portrait-wren"><rect width="100" height="200" fill="#a64"/></g>
          <g id="comics-one"><rect width="300" height="300" fill="#345"/></g>
        </svg>
        """;

    /// <summary>
    /// A null argument keeps the valid default for that file, so a test row spells out only the
    /// file it breaks. The defaults depend on one another: the dialog needs the character wren and
    /// the note DiaryTwo.
    /// </summary>
    private static FakeContent Story(string? characters = null, string? notes = null, string? dialogs = null)
    {
        var content = new FakeContent();
        content.Files["interface/story.svg"] = Art;
        content.Files[StoryData.Characters] =
            characters ?? "wren: { sprite: interface/story.svg#portrait-wren, nameLocKey: Character_Wren }";
        // The two guids differ because a repeated guid is reported as an error.
        content.Files[StoryData.Notes] = notes ?? "DiaryOne: { guid: 0a1b }\nDiaryTwo: { guid: 2c3d }";
        content.Files[StoryData.Dialogs] =
            dialogs
            ?? """
                Opening:
                  noteToUnlock: DiaryTwo
                  replics:
                    - { speaker: wren, textLocKey: Opening_1 }
                """;
        content.Files[StoryData.Comics] =
            "- { sprite: interface/story.svg#comics-one, speaker: wren, locKeyText: Comics_1 }";
        return content;
    }

    [Fact]
    public void A_dialog_names_its_speakers_and_its_note_and_the_notes_keep_the_order_they_were_written_in()
    {
        using var world = Worlds.WithDeferred();
        var errors = new ContentErrors();

        var story = StoryData.Load(Story(), errors);

        Assert.Empty(errors.Lines);
        Assert.Same(story, StoryLibrary.Default);
        // Order is part of the contract: the tests below and here reach notes by index, with
        // DiaryOne at 0 and DiaryTwo at 1.
        Assert.Equal(["DiaryOne", "DiaryTwo"], story.notes.Select(n => n.name));
        var opening = story.Dialog("Opening");
        // References are compared by identity, so a dialog or comic must point to the story's own
        // note and character, not to equal copies.
        Assert.Same(story.notes[1], opening.noteToUnlock);
        Assert.Same(story.Character("wren"), opening.replics[0].speaker);
        Assert.Same(story.Character("wren"), story.comics[0].speaker);
    }

    [Theory]
    [InlineData(
        null,
        null,
        "Opening: { replics: [ { speaker: wrne, textLocKey: a } ] }",
        "1:34: no character \"wrne\" in the story; did you mean \"wren\"?"
    )]
    [InlineData(
        null,
        null,
        "Opening: { noteToUnlock: DiaryTow }",
        "1:26: no diary note \"DiaryTow\" in the story; did you mean \"DiaryTwo\"?"
    )]
    [InlineData(null, null, "Opening: { replics: [ { textLocKey: a } ] }", "a line of \"Opening\" has no speaker")]
    [InlineData(
        null,
        "A: { guid: 0a1b }\nB: { guid: 0a1b }",
        null,
        "2:12: the note \"B\" has the guid of another note"
    )]
    [InlineData(null, "A: { }", null, "the note \"A\" has no guid")]
    [InlineData(
        "wren: { sprite: interface/story.svg#portrait-wern }",
        null,
        null,
        "no group \"portrait-wern\" on interface/story.svg; did you mean \"portrait-wren\"?"
    )]
    [InlineData(
        "wren: { sprite: interface/nothing.svg#wren }",
        null,
        null,
        "no drawing \"interface/nothing.svg\" in the content"
    )]
    public void A_mistake_of_the_story_is_told_at_its_place_with_the_closest_name(
        string? characters,
        string? notes,
        string? dialogs,
        string message
    )
    {
        using var world = Worlds.WithDeferred();
        var errors = new ContentErrors();

        StoryData.Load(Story(characters, notes, dialogs), errors);

        // Only part of the text is matched, because a row may cause further errors: replacing the
        // notes with A and B removes DiaryTwo, which the default dialog still names. The full text
        // is passed along to be shown on failure.
        Assert.True(errors.ToString().Contains(message, StringComparison.Ordinal), errors.ToString());
    }

    [Fact]
    public void A_room_graph_unlocks_a_page_named_by_one_word()
    {
        using var world = Worlds.WithDeferred();
        _ = new Ondrel.Source.ProcessorSaveLoad();
        var content = Story();
        // The story has to be loaded before the room is built, since the builder is handed only
        // the world and the content, and the note it links is checked on this story object.
        var story = StoryData.Load(content, new ContentErrors());
        content.Files["rooms/001/art.svg"] =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920"><g id="door"><rect width="200" height="400"/></g></svg>""";
        content.Files["rooms/001/room.yaml"] = """
            MonoLevelController: { guid: ab12 }
            graph:
              - on: start
                do: [level.UnlockNote: DiaryTwo]
            """;
        var errors = new ContentErrors();
        var room = new RoomBuilder(world, content).Build("rooms/001", world.CreateObject("holder").Transform, errors);
        Assert.Empty(errors.Lines);

        // Building alone does not run the graph. The room is awakened, launched and given one
        // frame so that its "start" entry can run; only then is the note's state read.
        world.Awaken(room!);
        world.Framework.Launch(room!);
        world.Frames(1);

        Assert.True(story.Note("DiaryTwo").IsUnlocked);
        Assert.False(story.Note("DiaryOne").IsUnlocked);
    }

    [Fact]
    public void A_room_names_its_dialogs_and_notes_by_one_word_and_a_misspelt_one_is_told_with_the_right_one()
    {
        using var world = Worlds.WithDeferred();
        var content = Story();
        var story = StoryData.Load(content, new ContentErrors());
        content.Files["rooms/001/art.svg"] =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920"><g id="door"><rect width="200" height="400"/></g></svg>""";
        content.Files["rooms/001/room.yaml"] =
            "MonoLevelController: { guid: ab12, dialogOnStart: Opening, noteToUnlockOnStart: DiaryOne }";
        var errors = new ContentErrors();
        var room = new RoomBuilder(world, content).Build("rooms/001", world.CreateObject("holder").Transform, errors);
        var level = room!.GetComponent<MonoLevelController>()!;

        // Identity shows that the single words in the YAML became the loaded story's own dialog
        // and note.
        Assert.Same(story.Dialog("Opening"), level.dialogOnStart);
        Assert.Same(story.notes[0], level.noteToUnlockOnStart);

        // The same path is overwritten and built again by a new builder. "Openin" lacks its last
        // letter, so the build returns null and the message suggests "Opening".
        content.Files["rooms/001/room.yaml"] = "MonoLevelController: { guid: ab12, dialogOnWin: Openin }";
        Assert.Null(new RoomBuilder(world, content).Build("rooms/001", world.CreateObject("h").Transform, errors));
        // Only the end is matched, which leaves the place at the start of the line free.
        Assert.Contains(errors.Lines, l => l.EndsWith("no dialog \"Openin\" in the story; did you mean \"Opening\"?"));
    }
}
