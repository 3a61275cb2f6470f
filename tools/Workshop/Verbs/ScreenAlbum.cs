using Lumetra.Media.Drawing;
using SkiaSharp;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// The pictures of one language: each written as "language-name.png" with what was wrong on it told, and kept small
/// for the language's contact sheet.
/// </summary>
public sealed class ScreenAlbum(string folder, string language) : IDisposable
{
    private const int ThumbWidth = 270;
    private const int ThumbHeight = 480;

    private readonly List<(string Name, SKBitmap Thumb)> shots = [];

    public string Language => language;
    public int Passed { get; private set; }
    public int Failed { get; private set; }

    /// <summary>Keeps a frame under its name; a frame with a text that does not fit, or errors logged, fails.</summary>
    public void Add(string name, SKBitmap frame, IReadOnlyList<string> overflows, IReadOnlyList<string> errors)
    {
        var file = Path.Combine(folder, $"{language}-{name}.png");
        Snapshot.SavePng(frame, file);
        shots.Add((name, Thumb(frame)));
        frame.Dispose();
        if (overflows.Count == 0 && errors.Count == 0)
        {
            Passed++;
            Console.WriteLine($"{language}-{name}: {file}");
            return;
        }
        Failed++;
        Console.WriteLine($"{language}-{name}: FAILED {file}");
        foreach (var line in overflows)
            Console.WriteLine($"  does not fit: {line}");
        foreach (var line in errors)
            Console.WriteLine($"  logged: {line}");
    }

    /// <summary>Tells of a screen that this content gives nothing to show, or shows only in part.</summary>
    public void Note(string name, string why) => Console.WriteLine($"{language}-{name}: {why}");

    /// <summary>Writes the contact sheet of every picture so far.</summary>
    public void SaveSheet()
    {
        if (shots.Count > 0)
            ContactSheet.Save(shots, Path.Combine(folder, $"{language}-contact.png"), ThumbWidth, ThumbHeight);
    }

    private static SKBitmap Thumb(SKBitmap frame)
    {
        var small = new SKBitmap(new SKImageInfo(ThumbWidth, ThumbHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(small);
        using var image = SKImage.FromBitmap(frame);
        canvas.DrawImage(
            image,
            SKRect.Create(0, 0, ThumbWidth, ThumbHeight),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        return small;
    }

    public void Dispose()
    {
        foreach (var (_, thumb) in shots)
            thumb.Dispose();
        shots.Clear();
    }
}
