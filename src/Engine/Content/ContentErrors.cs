using System.Collections;
using System.Reflection;

namespace Lumetra.Engine.Content;

/// <summary>Gathers every mistake of the content being loaded, so that all of them are reported together.</summary>
public sealed class ContentErrors : IReadOnlyList<ContentError>
{
    private readonly List<ContentError> errors = [];

    public int Count => errors.Count;
    public bool IsEmpty => errors.Count == 0;
    public ContentError this[int index] => errors[index];

    public void Add(ContentError error) => errors.Add(error);

    public void Add(SourceMark at, string message) => errors.Add(new ContentError(at, message));

    public void Add(YamlNode node, string message) => Add(node.Mark, message);

    /// <summary>Reports a name that is none of the candidates, suggesting the closest one when one is close.</summary>
    public void NoSuch(SourceMark at, string what, string name, IEnumerable<string> candidates, string? on = null)
    {
        var where = on == null ? "" : $" on {on}";
        Add(at, $"no {what} \"{name}\"{where}{Suggest.DidYouMean(name, candidates)}");
    }

    /// <summary>Runs a piece of loading; a failure of its own becomes an error at the given place, not a crash.</summary>
    public bool Guard(SourceMark at, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e)
        {
            // A reader that knows where in the file it failed says so better than the file's first line.
            if (Unwrap(e) is LocatedFormatException located)
                Add(at with { Line = located.Line, Column = located.Column }, located.Reason);
            else
                Add(at, Describe(e));
            return false;
        }
    }

    /// <summary>The message of a failure, seen through the wrapping that reflection adds.</summary>
    public static string Describe(Exception e) => Unwrap(e).Message;

    private static Exception Unwrap(Exception e)
    {
        while (e is TargetInvocationException { InnerException: { } inner })
            e = inner;
        return e;
    }

    /// <summary>Every error as a line, ordered by file and place.</summary>
    public IEnumerable<string> Lines =>
        errors
            .OrderBy(e => e.File, StringComparer.Ordinal)
            .ThenBy(e => e.Line)
            .ThenBy(e => e.Column)
            .Select(e => e.ToString());

    public override string ToString() => string.Join('\n', Lines);

    public IEnumerator<ContentError> GetEnumerator() => errors.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
