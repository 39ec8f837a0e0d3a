/*
 * Lays a sheet's sprites and then its built-in pictures out in labelled cells, and saves each page
 * as a PNG. Write plans all the pages first, because a page's size is known only once its last
 * cell is placed, and then hands each page's cells to Render. Write is an iterator, so nothing is
 * laid out or saved until a caller enumerates it, and a caller that stops early leaves later pages
 * unwritten.
 */
using SkiaSharp;

namespace Voidwright.Content;

/// <summary>Pages of a subject's pictures, enlarged and labelled, for looking at.</summary>
internal static class ContactSheets
{
    private const int PageWidth = 1600;
    private const int PageHeight = 1200;
    private const int Gap = 10;
    private const int LabelHeight = 16;
    private const int LargestZoom = 4;

    /// <summary>Writes a subject's pages and returns their paths.</summary>
    public static IEnumerable<string> Write(Sheet sheet, string folder, int? zoom)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 11);
        var pages = new List<(Shelves Shelves, List<Cell> Cells)>();
        foreach (
            var (label, picture) in sheet
                .Sprites.Select(drawn => (drawn.Sprite.Key, drawn.Picture))
                .Concat(sheet.BuiltIns)
        )
        {
            // Without a given zoom, the largest whole scale from 1 to 4 that suits the page: 500
            // by 100 gives 1580 / 500 = 3, while 600 by 400 gives 1580 / 800 = 1. A given zoom
            // skips these limits.
            var scale =
                zoom ?? Math.Clamp((PageWidth - 2 * Gap) / Math.Max(picture.Width, picture.Height * 2), 1, LargestZoom);
            // A label wider than its picture widens the cell, so that it does not run into the
            // next one.
            var width = Math.Max(picture.Width * scale, (int)font.MeasureText(label));
            var height = picture.Height * scale + LabelHeight;
            if (pages.Count == 0 || !pages[^1].Shelves.Fits(width, height, PageHeight))
                pages.Add((new(PageWidth, Gap), []));
            var (x, y) = pages[^1].Shelves.Place(width, height);
            pages[^1]
                .Cells.Add(
                    new(
                        label,
                        picture,
                        SKRect.Create(x, y + LabelHeight, picture.Width * scale, picture.Height * scale)
                    )
                );
        }

        Directory.CreateDirectory(folder);
        foreach (var (index, page) in pages.Index())
        {
            // The first page has the plain name and the second ends in "-2".
            var path = Path.Combine(folder, index == 0 ? $"{sheet.Name}.png" : $"{sheet.Name}-{index + 1}.png");
            File.WriteAllBytes(path, Render(page.Shelves.Size, page.Cells, font));
            yield return path;
        }
    }

    private static byte[] Render((int Width, int Height) size, List<Cell> cells, SKFont font)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var backing = new SKPaint { Color = new(0xff232a45) };
        using var text = new SKPaint { Color = new(0xffc3cde2), IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xff10142e));
        foreach (var (label, picture, area) in cells)
        {
            using var image = Png.ToImage(picture);
            surface.Canvas.DrawRect(area, backing);
            // Nearest sampling keeps enlarged pixels hard-edged.
            surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Nearest));
            surface.Canvas.DrawText(label, area.Left, area.Top - 4, SKTextAlign.Left, font, text);
        }
        using var page = surface.Snapshot();
        return Png.Encode(page);
    }

    private sealed record Cell(string Label, PixelCanvas Picture, SKRect Area);
}
