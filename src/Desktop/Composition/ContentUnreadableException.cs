using Lumetra.Engine.Content;
using Lumetra.Media.Sound;

namespace Lumetra.Desktop.Composition;

/// <summary>The game cannot start, for content files it needs that are damaged; each fault names its file and place.</summary>
public sealed class ContentUnreadableException(IReadOnlyList<string> faults, Exception inner)
    : Exception(string.Join(Environment.NewLine, faults), inner)
{
    public IReadOnlyList<string> Faults { get; } = faults;

    /// <summary>Runs a piece of starting; a failure that a damaged content file explains becomes this exception.</summary>
    public static T Guard<T>(string folder, Func<T> start)
    {
        try
        {
            return start();
        }
        catch (Exception e) when (FaultsOf(e, folder) is { } faults)
        {
            throw new ContentUnreadableException(faults, e);
        }
    }

    private static IReadOnlyList<string>? FaultsOf(Exception e, string folder) =>
        e switch
        {
            SoundRecipeException s =>
            [
                .. s.Errors.Select(r =>
                    $"content/{Path.GetRelativePath(folder, r.File).Replace('\\', '/')}:{r.Line}:{r.Column}: {r.Message}"
                ),
            ],
            LocatedFormatException l => ["content/" + l.Message],
            { InnerException: { } inner } => FaultsOf(inner, folder),
            _ => null,
        };
}
