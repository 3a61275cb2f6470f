/*
 * Draws Hebrew on a stage and judges it purely by the pixels that come out. The constructor sets
 * up one right-aligned white text box, which the tests share. Inked and Extent each put new words
 * in it, draw a frame and count a pixel as ink when its red exceeds 96. Inked answers in columns
 * counted from the box's left edge, Extent in bitmap coordinates.
 */
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Tests.Drawing;
using SkiaSharp;

namespace Lumetra.Media.Tests.Text;

/// <summary>Hebrew drawn by the interface's renderer, at one bitmap pixel to a screen pixel.</summary>
public sealed class RightToLeftDrawingTests : IDisposable
{
    private const int Left = 40;
    private const int Width = 1000;
    private readonly Stage stage = new(1080, 1920);
    private readonly Lumetra.Engine.Interface.Text text;

    public RightToLeftDrawingTests()
    {
        text = stage.Ui<Lumetra.Engine.Interface.Text>(Left, 900, Width, 120);
        text.FontSize = 64;
        text.Color = Color.White;
        text.Align = TextAlign.Right;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>The columns of the text's box that hold ink, as drawn now.</summary>
    private bool[] Inked(string words)
    {
        text.Value = words;
        var frame = stage.Draw();
        var columns = new bool[Width];
        for (var x = 0; x < Width; x++)
        {
            // The box starts 900 above the screen's bottom and is 120 high, while bitmap rows
            // count down from the top, so its top row is 1920 - 1020.
            for (var y = 1920 - 1020; y < 1920 - 900; y++)
                columns[x] |= frame.GetPixel(Left + x, y).Red > 96;
        }
        return columns;
    }

    [Fact]
    public void A_hebrew_line_reads_from_the_right_its_first_word_at_the_right_end_where_it_stands_alone()
    {
        var first = Inked("שלום");
        var line = Inked("שלום עולם");
        // The leftmost inked column is where the drawing ends for a right-to-left reader.
        var firstStart = Array.IndexOf(first, true);
        var lineStart = Array.IndexOf(line, true);

        Assert.True(lineStart < firstStart - 100, "the second word lies to the left of the first");
        // From the first word's left edge to the box's right edge both drawings should match; with
        // firstStart at 900, 98 of the 100 columns must agree.
        var same = Enumerable.Range(firstStart, Width - firstStart).Count(x => line[x] == first[x]);
        Assert.True(same >= (Width - firstStart) * 0.98, $"{same} of {Width - firstStart} columns agree");
    }

    [Fact]
    public void Hebrew_points_are_set_on_their_letters_and_take_no_room_of_their_own()
    {
        var plain = Extent("שלום");
        var pointed = Extent("שָׁלוֹם");

        Assert.InRange(pointed.Left - plain.Left, -4, 4);
        Assert.InRange(pointed.Right - plain.Right, -4, 4);
        // Rows grow downwards, so a larger Bottom means ink lower on the screen.
        Assert.True(
            pointed.Bottom > plain.Bottom + 4,
            $"the points under the letters reach {pointed.Bottom}, the letters {plain.Bottom}"
        );
    }

    /// <summary>The bounds of the ink drawn in the text's box, in bitmap pixels (y down).</summary>
    private (int Left, int Right, int Top, int Bottom) Extent(string words)
    {
        text.Value = words;
        var frame = stage.Draw();
        // These starting values lose to any inked pixel in Min and Max; they come back unchanged
        // when nothing is drawn.
        var (left, right, top, bottom) = (int.MaxValue, -1, int.MaxValue, -1);
        for (var y = 1920 - 1020; y < 1920 - 900; y++)
        {
            for (var x = Left; x < Left + Width; x++)
            {
                if (frame.GetPixel(x, y).Red <= 96)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        return (left, right, top, bottom);
    }
}
