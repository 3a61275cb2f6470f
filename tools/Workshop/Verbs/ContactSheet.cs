/*
 * Lays the pictures out row by row in the order given, at most six across, and saves the sheet as
 * a PNG.
 */
using Lumetra.Media.Drawing;
using Lumetra.Media.Text;
using SkiaSharp;

namespace Lumetra.Workshop.Verbs;

/// <summary>Pictures side by side on one sheet, each scaled into a cell of the same size, with its name under it.</summary>
public static class ContactSheet
{
    private const int Label = 40;

    public static void Save(IReadOnlyList<(string Name, SKBitmap Picture)> pictures, string path, int width, int height)
    {
        const int columns = 6;
        var across = Math.Min(columns, pictures.Count);
        // Rounds up, so 8 pictures in 6 columns take (8 + 5) / 6 = 2 rows. The list must hold at
        // least one picture, as the column count is the divisor.
        var rows = (pictures.Count + across - 1) / across;
        using var sheet = new SKBitmap(across * width, rows * (height + Label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(12, 10, 18));
        using var font = new SKFont(GameFonts.Instance.SemiBold, 24);
        using var ink = new SKPaint { Color = new SKColor(246, 231, 200), IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, picture) = pictures[i];
            // Whole-number division picks the row: picture 7 goes to column 1 of row 1, one cell
            // and one label strip down.
            float x = i % across * width,
                y = i / across * (height + Label);
            // Leaves at least 4 pixels free on each side and keeps the picture's proportions; a
            // small picture is enlarged.
            var scale = Math.Min((width - 8f) / picture.Width, (height - 8f) / picture.Height);
            var w = picture.Width * scale;
            var h = picture.Height * scale;
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, SKRect.Create(x + (width - w) / 2, y + (height - h) / 2, w, h), sampling);
            canvas.DrawText(name, x + width / 2f, y + height + 28, SKTextAlign.Center, font, ink);
        }
        Snapshot.SavePng(sheet, path);
    }
}
