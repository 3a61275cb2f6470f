using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>
/// Reads the story from content/story: the characters, the diary notes, the dialogs and the intro comics. A file
/// that is not there holds none of its kind.
/// </summary>
public static class StoryData
{
    public const string Characters = "story/characters.yaml";
    public const string Notes = "story/notes.yaml";
    public const string Dialogs = "story/dialogs.yaml";
    public const string Comics = "story/comics.yaml";
    public const string Sounds = "story/sounds.yaml";

    /// <summary>
    /// The story, plugged as the run's own; its mistakes, with their places, go to <paramref name="errors"/>. It is
    /// plugged before the dialogs and the comics are read, since they name the characters and notes by name.
    /// </summary>
    public static StoryLibrary Load(IContent content, ContentErrors errors)
    {
        var story = new StoryLibrary();
        StoryLibrary.Plug(story);
        var binder = new ContentBinder(errors, null, content.Assets);
        var pictures = new PictureCheck(content, errors);
        foreach (var (key, fields) in Pieces(content, Characters, errors))
        {
            story.characters.Add(Bind(binder, new DataCharacter { name = key.Value }, fields));
            pictures.Check(fields, nameof(DataCharacter.sprite));
        }
        var guids = new HashSet<string>();
        foreach (var (key, fields) in Pieces(content, Notes, errors))
        {
            var note = Bind(binder, new DataDiaryNote { name = key.Value }, fields);
            // The save keeps a note's flags under its identity: two notes of one identity would share them.
            if (note.guid.id == "")
                errors.Add(key, $"the note \"{key.Value}\" has no guid");
            else if (!guids.Add(note.guid.id))
                errors.Add(fields["guid"]!, $"the note \"{key.Value}\" has the guid of another note");
            story.notes.Add(note);
        }
        var dialogs = Pieces(content, Dialogs, errors);
        // Made before any is bound, so that one dialog may name another.
        foreach (var (key, _) in dialogs)
            story.dialogs.Add(new DataSimpleDialog { name = key.Value });
        for (var i = 0; i < dialogs.Count; i++)
        {
            var (key, fields) = dialogs[i];
            Bind(binder, story.dialogs[i], fields);
            pictures.Check(fields, nameof(DataSimpleDialog.spriteBG));
            if (fields[nameof(DataSimpleDialog.replics)] is not YamlList lines)
                continue;
            foreach (var line in lines.Items)
            {
                if (line is YamlMap l && !l.Has(nameof(DataSimpleDialog.Replic.speaker)))
                    errors.Add(line, $"a line of \"{key.Value}\" has no speaker");
            }
        }
        ReadComics(content, binder, story, pictures, errors);
        if (Read(content, Sounds, errors) is YamlMap sounds)
            binder.Bind(new SoundFields(story), sounds);
        return story;
    }

    private static T Bind<T>(ContentBinder binder, T piece, YamlMap fields)
        where T : class
    {
        binder.Bind(piece, fields);
        return piece;
    }

    /// <summary>The entries of a file that maps names to their fields; an entry of another shape is a mistake.</summary>
    private static List<(YamlScalar Key, YamlMap Fields)> Pieces(IContent content, string path, ContentErrors errors)
    {
        var found = new List<(YamlScalar, YamlMap)>();
        var root = Read(content, path, errors);
        if (root is null or YamlScalar { IsNull: true })
            return found;
        if (root is not YamlMap map)
        {
            errors.Add(root, $"{path} is a mapping of names to their fields, not {root.Kind}");
            return found;
        }
        foreach (var (key, value) in map.Entries)
        {
            if (value is YamlMap fields)
                found.Add((key, fields));
            else
                errors.Add(value, $"\"{key.Value}\" is described by a mapping of its fields, not {value.Kind}");
        }
        return found;
    }

    private static void ReadComics(
        IContent content,
        ContentBinder binder,
        StoryLibrary story,
        PictureCheck pictures,
        ContentErrors errors
    )
    {
        var root = Read(content, Comics, errors);
        if (root is null or YamlScalar { IsNull: true })
            return;
        if (root is not YamlList steps)
        {
            errors.Add(root, $"{Comics} is a list of steps, not {root.Kind}");
            return;
        }
        foreach (var node in steps.Items)
        {
            if (node is not YamlMap fields)
            {
                errors.Add(node, $"a step of the comics is a mapping of its fields, not {node.Kind}");
                continue;
            }
            story.comics.Add(Bind(binder, new MonoPanelComics.Step(), fields));
            pictures.Check(fields, nameof(MonoPanelComics.Step.sprite));
        }
    }

    /// <summary>The story's sounds, which content sets by these names.</summary>
    private sealed class SoundFields(StoryLibrary story)
    {
        public AudioPlayData audioOnNoteOpen
        {
            get => story.audioOnNoteOpen;
            set => story.audioOnNoteOpen = value;
        }

        public AudioPlayData audioOnNoteBack
        {
            get => story.audioOnNoteBack;
            set => story.audioOnNoteBack = value;
        }
    }

    private static YamlNode? Read(IContent content, string path, ContentErrors errors) =>
        content.ReadText(path) is { } text ? YamlReader.Read("content/" + path, text, errors) : null;
}
