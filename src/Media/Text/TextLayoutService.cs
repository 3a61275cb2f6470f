using Lumetra.Engine.Interface;
using SkiaSharp;
using Topten.RichTextKit;
using EngineColor = Lumetra.Engine.Visuals.Color;

namespace Lumetra.Media.Text;

/// <summary>
/// Sets text with the game's fonts: wrapped to a width, aligned, bold and coloured by marks, shaped right to left
/// where the script asks for it, outlined, and cut short for typewriter text. Layouts are kept by their inputs.
/// </summary>
public sealed class TextLayoutService
{
    /// <summary>Layouts unused for this many frames are let go.</summary>
    private const int KeepFrames = 120;

    private static readonly TextPaintOptions Paint = new()
    {
        Edging = SKFontEdging.Antialias,
        SubpixelPositioning = true,
    };

    private readonly Dictionary<LayoutKey, Entry> cache = [];
    private readonly List<LayoutKey> stale = [];
    private readonly SKPaint fade = new();
    private readonly GameFonts fonts = GameFonts.Instance;
    private int frame;

    private readonly record struct LayoutKey(string Text, TextStyle Style, float Width);

    private sealed class Entry(TextBlock block)
    {
        public TextBlock Block { get; } = block;

        /// <summary>The characters that the text shows when all of it is visible, its marks left out.</summary>
        public int Characters { get; } = block.ToString().Length;
        public SKPicture? Picture { get; set; }
        public int LastUsed { get; set; }

        /// <summary>How much of the text the last typewriter frame showed, and where that cut it.</summary>
        public (int Visible, Cut Cut) LastCut { get; set; } = (-1, default);
    }

    /// <summary>
    /// Where a typewriter text stops: every line above <see cref="Top"/> is shown whole, and the caret's line, from
    /// <see cref="Top"/> to <see cref="Bottom"/>, up to <see cref="X"/> in the way its words read.
    /// </summary>
    private readonly record struct Cut(float Top, float Bottom, float X, bool RightToLeft);

    public int CachedLayouts => cache.Count;

    /// <summary>How large a text is set in a box of the given width; the height tells whether it overflows.</summary>
    public TextMeasure Measure(string text, TextStyle style, float width)
    {
        var block = Layout(text, style, width);
        return new TextMeasure(block.MeasuredWidth, block.MeasuredHeight, block.LineCount, SplitsAWord(block));
    }

    /// <summary>Whether some line ends inside a word, as happens when one word is wider than the box.</summary>
    private static bool SplitsAWord(TextBlock block)
    {
        var lines = block.Lines;
        if (lines.Count < 2)
            return false;
        var plain = block.ToString();
        for (var i = 0; i < lines.Count - 1; i++)
        {
            var at = block.CodePointToCharacterIndex(lines[i].End);
            if (at > 0 && at < plain.Length && char.IsLetterOrDigit(plain[at - 1]) && char.IsLetterOrDigit(plain[at]))
                return true;
        }
        return false;
    }

    /// <summary>Whether a text set in a box of that size stays inside it whole, for checks of content.</summary>
    public bool Fits(string text, TextStyle style, float width, float height)
    {
        var m = Measure(text, style, width);
        return m.Height <= height && m.Width <= width + 0.5f && !m.BreaksWords;
    }

    /// <summary>Draws a text in a box given in canvas units (y down), aligned in it both ways.</summary>
    /// <param name="opacity">Laid over the text's own colours, without setting it anew.</param>
    public void Draw(SKCanvas canvas, string text, TextStyle style, SKRect box, float opacity = 1)
    {
        if (text.Length == 0 || opacity <= 0 || style.Color.A <= 0 && style.Outline.A <= 0)
            return;
        var entry = EntryOf(text, style, box.Width);
        var block = entry.Block;
        var visible = style.MaxVisibleCharacters;
        if (visible == 0)
            return;
        var y = style.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.Top,
            TextVerticalAlign.Bottom => box.Bottom - block.MeasuredHeight,
            _ => box.Top + (box.Height - block.MeasuredHeight) / 2,
        };
        // Painting a block anew allocates; its recorded picture draws for nothing.
        var faded = opacity < 1 ? fade : null;
        if (faded != null)
            faded.Color = SKColors.White.WithAlpha((byte)MathF.Round(opacity * 255));
        var picture = entry.Picture ??= Record(block);
        if (visible < 0 || visible >= entry.Characters)
            canvas.DrawPicture(picture, box.Left, y, faded);
        else
            DrawShown(canvas, entry, visible, picture, new SKPoint(box.Left, y), faded);
    }

    /// <summary>
    /// Typewriter text is laid out once, whole, and drawn clipped to what is shown, so that it never reflows and a
    /// new letter costs no new layout.
    /// </summary>
    private static void DrawShown(
        SKCanvas canvas,
        Entry entry,
        int visible,
        SKPicture picture,
        SKPoint at,
        SKPaint? paint
    )
    {
        if (entry.LastCut.Visible != visible)
            entry.LastCut = (visible, CutAt(entry.Block, visible));
        var cut = entry.LastCut.Cut;
        const float Far = 1e5f;
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        if (cut.Top > 0)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(-Far, -Far, Far, cut.Top));
            canvas.DrawPicture(picture, 0, 0, paint);
            canvas.Restore();
        }
        canvas.ClipRect(
            cut.RightToLeft ? new SKRect(cut.X, cut.Top, Far, cut.Bottom) : new SKRect(-Far, cut.Top, cut.X, cut.Bottom)
        );
        canvas.DrawPicture(picture, 0, 0, paint);
        canvas.Restore();
    }

    private static Cut CutAt(TextBlock block, int visible)
    {
        var caret = block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(visible)));
        var line = block.Lines[caret.LineIndex];
        var rightToLeft = false;
        var runs = line.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].Start <= caret.CodePointIndex && caret.CodePointIndex < runs[i].End)
                rightToLeft = runs[i].Direction == TextDirection.RTL;
        }
        return new Cut(line.YCoord, line.YCoord + line.Height, caret.CaretXCoord, rightToLeft);
    }

    private static SKPicture Record(TextBlock block)
    {
        using var recorder = new SKPictureRecorder();
        var reach = block.MeasuredOverhang;
        var bounds = new SKRect(
            -reach.Left - 64,
            -reach.Top - 64,
            block.MeasuredWidth + reach.Right + 64,
            block.MeasuredHeight + reach.Bottom + 64
        );
        block.Paint(recorder.BeginRecording(bounds), SKPoint.Empty, Paint);
        return recorder.EndRecording();
    }

    /// <summary>Lets go of the layouts that no frame has asked for lately; the renderer calls it once a frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0)
            return;
        stale.Clear();
        foreach (var (key, entry) in cache)
        {
            if (entry.LastUsed < frame - KeepFrames)
                stale.Add(key);
        }
        foreach (var key in stale)
        {
            if (cache.Remove(key, out var entry))
                entry.Picture?.Dispose();
        }
    }

    /// <summary>The laid-out block for the inputs, made once and kept while it is used.</summary>
    internal TextBlock Layout(string text, TextStyle style, float width) => EntryOf(text, style, width).Block;

    private Entry EntryOf(string text, TextStyle style, float width)
    {
        // How much of a typewriter text shows changes how it is drawn, never how it is laid out.
        var key = new LayoutKey(text, style with { MaxVisibleCharacters = -1 }, width);
        if (!cache.TryGetValue(key, out var entry))
            cache[key] = entry = new Entry(Build(text, style, width));
        entry.LastUsed = frame;
        return entry;
    }

    private TextBlock Build(string text, TextStyle style, float width)
    {
        var block = new TextBlock
        {
            FontMapper = fonts,
            MaxWidth = width > 0 ? width : null,
            Alignment = style.Align switch
            {
                TextAlign.Left => TextAlignment.Left,
                TextAlign.Right => TextAlignment.Right,
                _ => TextAlignment.Center,
            },
            BaseDirection = TextDirection.Auto,
        };
        foreach (var run in RichMarkup.Parse(text, style.Rich, style.Bold))
            block.AddText(run.Text, StyleOf(style, run));
        block.Layout();
        return block;
    }

    private static Style StyleOf(TextStyle style, TextRun run)
    {
        var colour = run.Color is { } c ? c with { A = c.A * style.Color.A } : style.Color;
        var result = new Style
        {
            FontFamily = style.Font,
            FontSize = style.FontSize,
            FontWeight = run.Bold ? 700 : 400,
            FontItalic = run.Italic,
            TextColor = ToSk(colour),
        };
        if (style.Outline.A > 0)
        {
            result.HaloColor = ToSk(style.Outline);
            result.HaloWidth = MathF.Max(2, style.FontSize * 0.12f);
        }
        return result;
    }

    internal static SKColor ToSk(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
