using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Lumetra.Engine.Content;
using Svg;

namespace Lumetra.Media.Art;

/// <summary>Text-level work on a drawing before it is parsed: merging a kit into its defs, finding ids by line.</summary>
internal static partial class SvgText
{
    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    [GeneratedRegex("""\bid\s*=\s*["']([^"']+)["']""")]
    private static partial Regex IdAttribute();

    [GeneratedRegex("""<defs(\s[^>]*)?>""")]
    private static partial Regex DefsOpen();

    [GeneratedRegex("""<defs(\s[^>]*)?/>""")]
    private static partial Regex DefsEmpty();

    [GeneratedRegex("""<svg(\s[^>]*)?>""")]
    private static partial Regex SvgOpen();

    /// <summary>The 1-based line of each id's first appearance.</summary>
    public static Dictionary<string, int> LinesOfIds(string text)
    {
        var lines = new Dictionary<string, int>();
        var line = 1;
        var scanned = 0;
        foreach (Match m in IdAttribute().Matches(text))
        {
            for (; scanned < m.Index; scanned++)
            {
                if (text[scanned] == '\n')
                    line++;
            }
            lines.TryAdd(m.Groups[1].Value, line);
        }
        return lines;
    }

    /// <summary>
    /// Puts the kit's elements into the drawing's defs, all on the line where the defs open so that the drawing's own
    /// line numbers hold. An element whose id the drawing defines itself is left out: the drawing's own wins.
    /// </summary>
    public static string MergeDefs(string svg, string? kit)
    {
        if (string.IsNullOrWhiteSpace(kit))
            return svg;
        var own = LinesOfIds(svg);
        var merged = new StringBuilder();
        foreach (var element in KitElements(kit))
        {
            var id = (string?)element.Attribute("id");
            if (id != null && own.ContainsKey(id))
                continue;
            merged.Append(element.ToString(SaveOptions.DisableFormatting).Replace('\n', ' ').Replace('\r', ' '));
        }
        var insert = merged.ToString();
        var empty = DefsEmpty().Match(svg);
        var open = DefsOpen().Match(svg);
        if (open.Success && (!empty.Success || open.Index < empty.Index))
            return svg.Insert(open.Index + open.Length, insert);
        if (empty.Success)
            return svg.Remove(empty.Index, empty.Length).Insert(empty.Index, $"<defs>{insert}</defs>");
        var root = SvgOpen().Match(svg);
        if (!root.Success)
            throw new FormatException("no <svg> element");
        return svg.Insert(root.Index + root.Length, $"<defs>{insert}</defs>");
    }

    /// <summary>A kit may be a whole drawing, a defs element or bare elements; any of them gives its definitions.</summary>
    private static IEnumerable<XElement> KitElements(string kit)
    {
        var body = kit.TrimStart();
        if (body.StartsWith("<?xml", StringComparison.Ordinal))
            body = body[(body.IndexOf("?>", StringComparison.Ordinal) + 2)..];
        var wrapper = XElement.Parse(
            $"<kit xmlns=\"{SvgNamespace}\" xmlns:xlink=\"http://www.w3.org/1999/xlink\">{body}</kit>",
            LoadOptions.None
        );
        foreach (var e in wrapper.Elements())
        {
            if (e.Name.LocalName is "svg" or "defs")
            {
                foreach (var inner in e.Name.LocalName == "svg" ? e.Elements() : [e])
                {
                    if (inner.Name.LocalName == "defs")
                    {
                        foreach (var d in inner.Elements())
                            yield return d;
                    }
                    else if (e.Name.LocalName == "svg")
                        yield return inner;
                }
            }
            else
                yield return e;
        }
    }

    /// <summary>
    /// Reads a drawing with its kit; its size in design pixels is its view box, whatever size the file asks to be
    /// shown at. A failure names the source, line and column.
    /// </summary>
    public static SvgDocument Parse(string svg, string source, string? kit, out Vector2 size)
    {
        SvgDocument document;
        try
        {
            document = SvgDocument.FromSvg<SvgDocument>(MergeDefs(svg, kit));
        }
        catch (Exception e)
        {
            var (line, column) = Where(e);
            throw new LocatedFormatException(source, line, column, e.Message, e);
        }
        var box = document.ViewBox;
        if (box.Width > 0 && box.Height > 0)
        {
            document.Width = new SvgUnit(SvgUnitType.User, box.Width);
            document.Height = new SvgUnit(SvgUnitType.User, box.Height);
            size = new Vector2(box.Width, box.Height);
        }
        else
            size = new Vector2(document.Width.Value, document.Height.Value);
        return document;
    }

    /// <summary>The line and column of a parse failure, when the reader gave them.</summary>
    private static (int Line, int Column) Where(Exception e) =>
        e switch
        {
            XmlException x => (x.LineNumber, x.LinePosition),
            { InnerException: { } inner } => Where(inner),
            _ => (0, 0),
        };
}
