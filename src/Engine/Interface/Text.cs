using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A run of text in its rectangle: wrapped, aligned, with bold and colour marks in the rich form.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    private string value = "";
    private List<TextRun>? runs;

    public string Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            runs = null;
        }
    }
    public float FontSize { get; set; } = 48f;
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Reads the marks of <see cref="RichText"/>; without it the marks are shown as they are.</summary>
    public bool Rich
    {
        get => rich;
        set
        {
            rich = value;
            runs = null;
        }
    }

    private bool rich = true;

    /// <summary>The text's styled runs, all of them, read once for each value.</summary>
    public IReadOnlyList<TextRun> Runs =>
        runs ??= Rich ? RichText.Parse(value) : [new TextRun(value, false, false, null, null)];

    /// <summary>The runs as shown now: cut after <see cref="MaxVisibleCharacters"/>.</summary>
    public List<TextRun> VisibleRuns()
    {
        var shown = new List<TextRun>(Runs);
        RichText.Truncate(shown, MaxVisibleCharacters);
        return shown;
    }

    /// <summary>How many characters the text shows when all of it is visible.</summary>
    public int CharacterCount
    {
        get
        {
            var n = 0;
            foreach (var r in Runs)
                n += r.Text.Length;
            return n;
        }
    }

    /// <summary>Shows only this many characters, for typewriter text; -1 shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Which face: "display" for titles, "body" for the rest.</summary>
    public string Font { get; set; } = "body";

    public Color OutlineColor { get; set; } = Color.Clear;
}
