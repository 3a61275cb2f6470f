using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>Tells whether the picture keys that content writes ("interface/story.svg#portrait-wren") name a drawn group.</summary>
internal sealed class PictureCheck(IContent content, ContentErrors errors)
{
    private readonly Dictionary<string, IArt?> drawings = [];

    /// <summary>Checks the named fields of a mapping that are written; an empty or absent field names no picture.</summary>
    public void Check(YamlMap fields, params string[] names)
    {
        foreach (var name in names)
        {
            if (fields[name] is YamlScalar { IsNull: false, Value: not "" } key)
                Check(key);
        }
    }

    private void Check(YamlScalar key)
    {
        var hash = key.Value.IndexOf('#');
        var path = hash < 0 ? key.Value : key.Value[..hash];
        if (!drawings.TryGetValue(path, out var art))
            drawings[path] = art = content.LoadArt(path, new ContentErrors());
        if (art == null)
            errors.Add(key, $"no drawing \"{path}\" in the content");
        else if (hash >= 0 && !art.Has(key.Value[(hash + 1)..]))
            errors.NoSuch(key.Mark, "group", key.Value[(hash + 1)..], Ids(art), path);
    }

    private static IEnumerable<string> Ids(IArt art) =>
        art.GetType().GetProperty("Ids")?.GetValue(art) as IEnumerable<string> ?? [];
}
