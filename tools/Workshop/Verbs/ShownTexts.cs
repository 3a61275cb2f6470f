using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Media.Text;
using EngineColor = Lumetra.Engine.Visuals.Color;

namespace Lumetra.Workshop.Verbs;

/// <summary>The texts drawn in a frame that do not fit their boxes whole, as the frame shows them.</summary>
public static class ShownTexts
{
    private static readonly TextLayoutService Layout = new();

    /// <summary>A line for each drawn text that is taller or wider than its box, or splits a word to fit.</summary>
    public static List<string> Overflowing(World world)
    {
        var graphics = new List<Graphic>();
        UiDrawOrder.Collect(world, graphics);
        var found = new List<string>();
        foreach (var text in graphics.OfType<Text>())
        {
            if (text.Value.Length == 0 || text.Color.A <= 0 || CanvasGroup.AlphaOf(text.GameObject) <= 0.01f)
                continue;
            var size = text.Rect.Size;
            // Typewriter text is measured whole: it must fit once all of it is out.
            var style = TextStyle.Of(text, EngineColor.White) with
            {
                MaxVisibleCharacters = -1,
            };
            if (Layout.Fits(text.Value, style, size.X, size.Y))
                continue;
            var needs = Layout.Measure(text.Value, style, size.X);
            found.Add(
                $"\"{text.Value}\" in {PathOf(text.Transform)} ({size.X:0} × {size.Y:0}) needs "
                    + $"{needs.Width:0} × {needs.Height:0}{(needs.BreaksWords ? ", a word split" : "")}"
            );
        }
        return found;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var at = t; at != null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
