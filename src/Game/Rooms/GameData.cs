using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>Reads the settings asset's designer values from content/game.yaml, and the story that it lists the notes of.</summary>
public static class GameData
{
    public const string Path = "game.yaml";

    /// <summary>A filled asset; its mistakes, with their places, go to <paramref name="errors"/>.</summary>
    public static DataGameMain Load(IContent content, ContentErrors errors)
    {
        var data = new DataGameMain();
        data.diaryNotes = [.. StoryData.Load(content, errors).notes];
        var file = "content/" + Path;
        var text = content.ReadText(Path);
        if (text == null)
        {
            errors.Add(new SourceMark(file, 0, 0), "no such file");
            return data;
        }
        if (YamlReader.Read(file, text, errors) is not YamlMap root)
            return data;
        var binder = new ContentBinder(errors, null, content.Assets);
        foreach (var (key, value) in root.Entries)
        {
            if (key.Value != nameof(DataGameMain))
                errors.NoSuch(key.Mark, "section", key.Value, [nameof(DataGameMain)]);
            else if (value is YamlMap fields)
                binder.Bind(data, fields);
            else
                errors.Add(value, $"{nameof(DataGameMain)} takes a mapping of its fields, not {value.Kind}");
        }
        return data;
    }
}
