/*
 * Checks the parsing of marked-up text into runs, the cutting of those runs for a typewriter
 * effect, and the layout of nine-slice images. RichText is called directly for parsing and
 * stripping, while the Text component is given a value and asked for its runs.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Interface;

public class TextTests
{
    [Fact]
    public void Marks_split_the_text_into_styled_runs_and_nest()
    {
        var runs = RichText.Parse("Find <b>the <color=#ff0000>red</color> key</b> <size=30>now</size>");

        Assert.Equal(
            [
                new TextRun("Find ", false, false, null, null),
                new TextRun("the ", true, false, null, null),
                new TextRun("red", true, false, new Color(1, 0, 0), null),
                new TextRun(" key", true, false, null, null),
                new TextRun(" ", false, false, null, null),
                new TextRun("now", false, false, null, 30f),
            ],
            runs
        );
    }

    /// <summary>
    /// An opening mark with a bad value stays as text, but its closing mark is still dropped, as
    /// the #nothex case shows. A lone &lt; or &gt; is plain text.
    /// </summary>
    [Theory]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<wave>hi</wave>", "<wave>hi</wave>")]
    [InlineData("<color=blue>sea</color> and <i>sky</i>", "sea and sky")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x")]
    [InlineData("", "")]
    public void A_mark_it_does_not_know_stays_in_the_shown_text(string text, string shown) =>
        Assert.Equal(shown, RichText.Strip(text));

    [Fact]
    public void A_typewriter_count_cuts_the_runs_after_that_many_shown_characters()
    {
        using var world = new World();
        var text = world.CreateObject("line", rect: true).AddComponent<Text>();
        text.Value = "ab<b>cd</b>ef";

        // Marks do not count, so three characters take "ab" and the first of the bold "cd". At two
        // the cut falls on a run's end and no empty run follows. The list taken first must keep
        // its content after the limit changes, since both are compared afterwards.
        text.MaxVisibleCharacters = 3;
        var three = text.VisibleRuns();
        text.MaxVisibleCharacters = 2;
        var two = text.VisibleRuns();

        Assert.Equal(6, text.CharacterCount);
        Assert.Equal(["ab", "c"], three.Select(r => r.Text));
        Assert.True(three[1].Bold);
        Assert.Equal(["ab"], two.Select(r => r.Text));
        text.Rich = false;
        Assert.Equal("ab<b>cd</b>ef", text.Runs.Single().Text);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_shrinks_them_only_when_the_rectangle_is_too_small()
    {
        Span<Rect> targets = stackalloc Rect[9];
        Span<Rect> sources = stackalloc Rect[9];
        var border = new Vector4(10, 20, 30, 40);

        // The border reads left, low, right, high. The middle is 400 − 10 − 30 = 360 by 200 − 20 −
        // 40 = 140, and in the 64 × 80 source 24 × 20.
        NineSlice.Layout(new Rect(100, 100, 400, 200), border, new Vector2(64, 80), targets, sources);
        var wide = (targets[0], targets[4], targets[8], sources[4]);
        // The spans are reused, so the first results are copied out before this call. A width of
        // 20 is half of 10 + 30, so the side borders shrink to 5 and 15 and the middle to nothing.
        NineSlice.Layout(new Rect(0, 0, 20, 200), border, new Vector2(64, 80), targets, sources);

        Assert.Equal(new Rect(100, 100, 10, 20), wide.Item1);
        Assert.Equal(new Rect(110, 120, 360, 140), wide.Item2);
        Assert.Equal(new Rect(470, 260, 30, 40), wide.Item3);
        Assert.Equal(new Rect(10, 20, 24, 20), wide.Item4);
        Assert.Equal((5f, 15f), (targets[0].Width, targets[2].Width));
        Assert.Equal(0f, targets[1].Width);
    }
}
