namespace Voidwright.Content;

/// <summary>Lays rectangles out left to right in rows.</summary>
internal sealed class Shelves(int width, int gap)
{
    private int x;
    private int y;

    /// <summary>The extent of what has been placed, with a gap all round.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Whether the next rectangle would end above a height.</summary>
    public bool Fits(int w, int h, int height) => (NeedsNewRow(w) ? Size.Height : y + gap) + h + gap <= height;

    /// <summary>The top left corner for the next rectangle.</summary>
    public (int X, int Y) Place(int w, int h)
    {
        if (NeedsNewRow(w))
            (x, y) = (0, Size.Height - gap);
        var place = (x + gap, y + gap);
        x += w + gap;
        Size = (Math.Max(Size.Width, x + gap), Math.Max(Size.Height, y + h + 2 * gap));
        return place;
    }

    private bool NeedsNewRow(int w) => x > 0 && x + w + 2 * gap > width;
}
