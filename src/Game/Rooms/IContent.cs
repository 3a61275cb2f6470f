using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>What the game's content needs from the host: its text files, its drawings and its named sounds and pictures.</summary>
public interface IContent
{
    /// <summary>A file's text by its path under the content folder; null when there is no such file.</summary>
    string? ReadText(string path);

    /// <summary>The drawing at the path, with its location's kit merged in; null, with an error, when it cannot be read.</summary>
    IArt? LoadArt(string path, ContentErrors errors);

    INamedAssets Assets { get; }

    /// <summary>Plays a sound by name on the level's pool, for the graphs' play steps.</summary>
    void Play(string sound);
}
