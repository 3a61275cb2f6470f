/*
 * Tests the text layout service in two ways: by inspecting the font runs, caret positions and
 * measures it returns, and by counting the pixels it draws. The tests vary one shared base style
 * with copies that change a single setting. The drawing tests go through the private Draw helpers,
 * which render to a 300 by 200 bitmap and return the amount of ink and, where asked, its average
 * column.
 */
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Lumetra.Media.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Body = new(40, Color.White);
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own service and its layout count covers only its own calls.
    /// </summary>
    private readonly TextLayoutService service = new();

    [Fact]
    public void A_hebrew_line_is_shaped_and_ordered_right_to_left()
    {
        var block = service.Layout("שלום עולם", Body, 1000);

        Assert.All(block.FontRuns, run => Assert.Equal(TextDirection.RTL, run.Direction));
        // Glyph 0 is what a font gives for a character it lacks, so this fails if the chosen face
        // has no Hebrew.
        Assert.All(block.FontRuns, run => Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray()));
        var first = block.GetCaretInfo(new CaretPosition(0)).CaretXCoord;
        // The line has nine characters, four, a space and four, so position 8 is the last letter.
        var last = block.GetCaretInfo(new CaretPosition(8)).CaretXCoord;
        Assert.True(first > last, $"the first letter stands at {first}, left of the last at {last}");
    }

    [Fact]
    public void A_latin_word_inside_a_hebrew_line_keeps_its_own_order()
    {
        var block = service.Layout("שלום Tick עולם", Body, 1000);

        // Four Hebrew letters and a space put the T of Tick at 5, hence i at 6 and k at 8.
        var i = block.GetCaretInfo(new CaretPosition(6)).CaretXCoord;
        var k = block.GetCaretInfo(new CaretPosition(8)).CaretXCoord;
        Assert.True(i < k, "the Latin word reads left to right");
        Assert.Contains(block.FontRuns, run => run.Direction == TextDirection.LTR);
    }

    [Fact]
    public void A_long_text_wraps_inside_its_width_and_the_measure_shows_its_height()
    {
        const string text = "The lamplighter locked every door behind him, and left a lesson in each lock.";

        // A width of 4000 leaves the sentence on one line, giving the height that the wrapped text
        // is compared with.
        var one = service.Measure(text, Body, 4000);
        var narrow = service.Measure(text, Body, 400);

        Assert.Equal(1, one.Lines);
        Assert.True(narrow.Lines >= 3, $"{narrow.Lines} lines");
        Assert.True(narrow.Width <= 400);
        Assert.True(narrow.Height > one.Height * 2.5f);
    }

    [Fact]
    public void Marks_set_bold_italic_and_colour_and_unknown_marks_stay_as_written()
    {
        var block = service.Layout("<b>Wren</b> and <color=#ff0000>Tick</color> <i>fly</i> <u>low</u>", Body, 2000);

        var runs = block.FontRuns;
        // The text opens with a bold word and ends with the unknown mark, which is plain text, so
        // the first run must be bold and the last regular.
        Assert.Same(GameFonts.Instance.Bold, runs[0].Typeface);
        Assert.Contains(runs, r => r.Typeface == GameFonts.Instance.Italic);
        Assert.Same(GameFonts.Instance.Regular, runs[^1].Typeface);
        Assert.Contains(runs, r => r.Style.TextColor == new SKColor(255, 0, 0));
        // The recognised marks take no characters, while the unknown pair keeps its seven.
        Assert.Equal("Wren and Tick fly <u>low</u>".Length, block.MeasuredLength);
    }

    /// <summary>
    /// The sentence needs at least three lines at a width of 400, too many for a height of 100. The
    /// last case has height to spare, so it is the unbroken word that must fail it.
    /// </summary>
    [Theory]
    [InlineData("Tap the lamp", 400, 100, true)]
    [InlineData("The lamplighter locked every door behind him, and left a lesson in each lock.", 400, 100, false)]
    [InlineData("Unbreakablewordthatnolinecanhold", 200, 400, false)]
    public void A_text_that_would_spill_out_of_its_box_is_told_apart(string text, float w, float h, bool fits) =>
        Assert.Equal(fits, service.Fits(text, Body, w, h));

    [Theory]
    [InlineData("body", false, "Regular")]
    [InlineData("body", true, "Bold")]
    [InlineData("label", false, "SemiBold")]
    [InlineData("display", false, "ExtraBold")]
    public void Each_font_name_sets_its_own_built_in_face(string font, bool bold, string face)
    {
        var block = service.Layout("Lumetra", Body with { Font = font, Bold = bold }, 1000);

        // Attribute arguments must be constants, so the cases name a property of GameFonts and
        // reflection fetches the face; the name must match a public property exactly.
        var expected = typeof(GameFonts).GetProperty(face)!.GetValue(GameFonts.Instance);
        Assert.All(block.FontRuns, run => Assert.Same(expected, run.Typeface));
    }

    [Fact]
    public void Typewriter_text_takes_the_room_of_the_whole_text_and_draws_only_what_is_shown()
    {
        const string text = "Light them again";

        var whole = service.Measure(text, Body, 300);
        var started = service.Measure(text, Body with { MaxVisibleCharacters = 3 }, 300);
        var none = Draw(text, Body with { MaxVisibleCharacters = 0 });
        var some = Draw(text, Body with { MaxVisibleCharacters = 3 });
        var all = Draw(text, Body);

        // The measure must not depend on how many letters are shown, or a box sized by it would
        // change as the text appears.
        Assert.Equal(whole, started);
        Assert.Equal(0, none);
        // Three of sixteen characters must leave some ink, but no more than half of the whole.
        Assert.InRange(some, 1, all / 2);
    }

    [Theory]
    [InlineData("Light them again, every one, and go on", false)]
    [InlineData("שלום עולם שלום עולם שלום עולם", true)]
    public void Typewriter_text_grows_letter_by_letter_from_one_layout_in_the_way_its_words_read(
        string text,
        bool rightToLeft
    )
    {
        var drawn = new List<int>();
        // Steps of four stop short of the end here: 38 characters are last drawn with 36 shown,
        // and 29 with 28.
        for (var shown = 0; shown <= text.Length; shown += 4)
            drawn.Add(Draw(text, Body with { MaxVisibleCharacters = shown }, out _));
        var whole = Draw(text, Body, out _);
        Draw(text, Body with { MaxVisibleCharacters = 4 }, out var firstX);

        // All these draws differ only in the number of letters shown, so they must share one
        // cached layout.
        Assert.Equal(1, service.CachedLayouts);
        // Equality with the sorted list means that the ink never shrinks as more letters are
        // shown.
        Assert.Equal(drawn.Order(), drawn);
        Assert.True(drawn[^1] <= whole && drawn[^2] < whole, "the last letters come last");
        // The first letters stand where a reader starts: the left of a line in a left-to-right script.
        Assert.Equal(rightToLeft, firstX > 150);
    }

    [Fact]
    public void An_outline_draws_around_the_letters()
    {
        var plain = Draw("Oriel", Body);
        var outlined = Draw("Oriel", Body with { Outline = Color.Black });

        // Pixels are counted by alpha, whatever their colour, so a black outline adds to the count
        // just as white letters do.
        Assert.True(outlined > plain * 1.3, $"{outlined} against {plain} pixels");
    }

    private int Draw(string text, TextStyle style) => Draw(text, style, out _);

    /// <summary>How many pixels a text inks, and the middle of their columns.</summary>
    private int Draw(string text, TextStyle style, out float middle)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(300, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            service.Draw(canvas, text, style, new SKRect(0, 0, 300, 200));
        }
        var count = 0;
        long columns = 0;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            if (bitmap.GetPixel(x, y).Alpha <= 64)
                continue;
            count++;
            columns += x;
        }
        // With no ink the middle is 0, which avoids dividing by zero.
        middle = count > 0 ? columns / (float)count : 0;
        return count;
    }
}
