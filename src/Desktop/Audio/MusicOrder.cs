using KavrinGames.Lumetra2;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lumetra.Desktop.Audio;

/// <summary>The music in the order a player first hears it: the menu's, then that of the room its start button opens.</summary>
public static class MusicOrder
{
    public static IEnumerable<string> FirstHeard(DataGameMain data, Func<string, string?> readText)
    {
        if (data.audioBGMOnMainMenu is { name: { Length: > 0 } menu })
            yield return menu;
        var level = data.levels.Find(static l => !l.IsResolved) ?? data.levels.LastOrDefault();
        if (level != null && RoomMusic(readText($"{level.path}/room.yaml")) is { } room)
            yield return room;
    }

    /// <summary>The loop a room.yaml names for its level; none when it names none or cannot be read.</summary>
    public static string? RoomMusic(string? yaml)
    {
        if (yaml == null)
            return null;
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException)
        {
            // The room's loader reports the mistake with its place; here it only costs the music its head start.
            return null;
        }
        return
            stream.Documents.Count > 0
            && stream.Documents[0].RootNode is YamlMappingNode root
            && root.Children.TryGetValue("MonoLevelController", out var node)
            && node is YamlMappingNode controller
            && controller.Children.TryGetValue("audioBGM", out var music)
            && music is YamlScalarNode { Value: { Length: > 0 } name }
            ? name
            : null;
    }
}
