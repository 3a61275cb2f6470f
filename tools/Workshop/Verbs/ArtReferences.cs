using System.Text.RegularExpressions;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// Finds what a room's drawing names and nobody defines: a fill, a mask or a prop named by "#id" that neither the
/// drawing nor its location's kit holds is drawn as nothing, and no loader complains.
/// </summary>
public static partial class ArtReferences
{
    [GeneratedRegex("""\bid\s*=\s*["']([^"']+)["']""")]
    private static partial Regex Ids();

    [GeneratedRegex("""url\(\s*#([^)\s]+)\s*\)|href\s*=\s*["']#([^"']+)["']""")]
    private static partial Regex References();

    public static void Check(DiskContent content, string roomPath, ContentErrors errors)
    {
        var art = content.ReadText($"{roomPath}/art.svg");
        if (art == null)
            return;
        var kitPath = DiskContent.KitOf(roomPath);
        var kit = kitPath != null ? content.ReadText(kitPath) : null;
        var defined = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in (ReadOnlySpan<string?>)[art, kit])
        {
            foreach (Match m in Ids().Matches(text ?? ""))
                defined.Add(m.Groups[1].Value);
        }
        Report(art, $"content/{roomPath}/art.svg", defined, errors);
        if (kit != null)
            Report(kit, $"content/{kitPath}", defined, errors);
    }

    private static void Report(string text, string file, HashSet<string> defined, ContentErrors errors)
    {
        foreach (Match m in References().Matches(text))
        {
            var id = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value;
            if (defined.Contains(id))
                continue;
            var line = 1 + text.AsSpan(0, m.Index).Count('\n');
            var column = m.Index - text.LastIndexOf('\n', Math.Max(m.Index - 1, 0));
            errors.Add(new SourceMark(file, line, column), $"\"#{id}\" is named here but defined nowhere");
        }
    }
}
