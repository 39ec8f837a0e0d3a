/*
 * Composes one ship's picture on a canvas sized from the ship's grid, with positions measured
 * against the decks that the constructor finds. Part draws a polygon on a scratch canvas,
 * ShadeColumn colours it through Plating.At, and Lay stamps it on Canvas with a shadow. The
 * painting methods return the painter so that they chain, and call order is depth order: what is
 * laid later covers what came before. Stripe and EdgesAt read pixels already drawn, so the body
 * has to come first. CutAway and Miniature make new pictures from the finished Canvas.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>Builds a hull's picture from shaded parts, back to front, around the decks of its design.</summary>
internal sealed partial class HullPainter
{
    private const int Cell = HullShape.CellSize;

    private readonly ShipRow ship;

    public HullPainter(ShipRow ship)
    {
        this.ship = ship;
        Canvas = new(ship.Columns * Cell, ship.Rows * Cell);
        // DeckAt gives an all-zero deck for a row without cells, and the filter drops it. The rest
        // run from top to bottom, which Roof and Keel rely on; with no deck left, the measuring
        // properties throw.
        Decks =
        [
            .. Enumerable
                .Range(0, ship.Rows / HullShape.DeckHeight)
                .Select(DeckAt)
                .Where(deck => deck.Right > deck.Left),
        ];
    }

    public PixelCanvas Canvas { get; }
    public IReadOnlyList<(int Left, int Right, int Top, int Bottom)> Decks { get; }
    public int Level => ship.ShipLevel;
    public int Width => Canvas.Width;
    public int Height => Canvas.Height;
    public int Middle => Height / 2;
    public int Stern => Decks.Min(deck => deck.Left);
    public int Bow => Decks.Max(deck => deck.Right);
    public int Roof => Decks[0].Top;
    public int Keel => Decks[^1].Bottom;

    /// <summary>The place that lies this share of the way from the stern to the bow.</summary>
    public int Along(double share) => Stern + (int)((Bow - Stern) * share);

    /// <summary>The tightest convex outline around the decks, a margin clear of them, and around any further points.</summary>
    public (double X, double Y)[] AroundDecks(int margin, params (double X, double Y)[] further)
    {
        var corners = Decks.SelectMany(deck =>
            new (double X, double Y)[]
            {
                (deck.Left, deck.Top - margin),
                (deck.Right, deck.Top - margin),
                (deck.Left, deck.Bottom + margin),
                (deck.Right, deck.Bottom + margin),
                (deck.Left - margin, deck.Top),
                (deck.Right + margin, deck.Top),
                (deck.Left - margin, deck.Bottom),
                (deck.Right + margin, deck.Bottom),
            }
        );
        var sorted = corners.Concat(further).Order().ToList();
        return [.. HalfOutline(sorted), .. HalfOutline(Enumerable.Reverse(sorted))];
    }

    /// <summary>A shaded, outlined part that casts a short shadow on what is already there.</summary>
    public HullPainter Part(Plating plating, params (double X, double Y)[] corners)
    {
        // The scratch canvas keeps a clear border for the outline and for ShadeColumn, which stops
        // at a clear pixel. For X from 10 to 20, left is 9 and the width 14, so the shape fills
        // columns 1 to 11.
        var (left, top) = ((int)corners.Min(corner => corner.X) - 1, (int)corners.Min(corner => corner.Y) - 1);
        var part = new PixelCanvas(
            (int)corners.Max(corner => corner.X) - left + 3,
            (int)corners.Max(corner => corner.Y) - top + 3
        );
        part.Polygon(White, [.. corners.Select(corner => (corner.X - left, corner.Y - top))]);
        for (var x = 0; x < part.Width; x++)
            ShadeColumn(part, x, plating, left, top);
        return Lay(part.Outline(OutlineOf(plating.Ramp[1])), left, top);
    }

    /// <summary>The same part above the hull's middle line and, reflected, below it.</summary>
    public HullPainter Pair(Plating plating, params (double X, double Y)[] corners) =>
        Part(plating, corners).Part(plating, [.. corners.Select(corner => (corner.X, Height - corner.Y))]);

    /// <summary>Lays a finished picture on the hull, with a shadow below it.</summary>
    public HullPainter Lay(PixelCanvas part, int left, int top)
    {
        // The shadow falls where the part itself is clear but covers the pixel three rows higher.
        // It goes down before the stamp and darkens the colours already there.
        Canvas.Paint(
            left,
            top + 3,
            part.Width,
            part.Height,
            (x, y) =>
                part[x - left, y - top - 3].A == 255 && part[x - left, y - top].IsClear
                    ? Step(Canvas[x, y], -1)
                    : Ink.Clear
        );
        Canvas.Stamp(part, left, top);
        return this;
    }

    /// <summary>Paints a level band, whose ends slant, in a ramp that follows the shading below it.</summary>
    public HullPainter Stripe(int left, int right, int top, int height, Ramp ramp)
    {
        // Each row starts one pixel further right than the row above, hence the extra height in
        // the width. Plate seams take the same dark tone as the bottom row, so the plating still
        // shows through the band.
        Canvas.Paint(
            left,
            top,
            right - left + height,
            height,
            (x, y) =>
                x - (y - top) < left || x - (y - top) >= right || !IsWellInside(x, y)
                    ? Ink.Clear
                    : ramp[
                        y == top ? 3
                        : y == top + height - 1 || IsSeam(x, y) ? 1
                        : 2
                    ]
        );
        return this;
    }

    /// <summary>The first and last drawn pixel of a column.</summary>
    public (int Top, int Bottom) EdgesAt(int x)
    {
        var drawn = Enumerable.Range(0, Height).Where(y => Canvas[x, y].A == 255).DefaultIfEmpty(Middle).ToList();
        return (drawn[0], drawn[^1]);
    }

    /// <summary>The same ship with its side taken off, showing the empty decks.</summary>
    public PixelCanvas CutAway(Ramp frame)
    {
        const int wall = 4;
        var picture = Canvas.Copy().Shade(0, 0, Width, Height, -1);
        // Margins shrink from 5 to 1, and each is painted around all decks before the next. Where
        // decks touch, the narrower layers cover the wider frames of their neighbours, so no wall
        // is left between them.
        foreach (var (margin, ink) in new[] { (wall + 1, Black), (wall, frame[2]), (wall - 1, frame[1]), (1, Black) })
        {
            foreach (var (left, right, top, bottom) in Decks)
                picture.Rect(left - margin, top - margin, right - left + 2 * margin, bottom - top + 2 * margin, ink);
        }
        var bay = EmptyBay(frame);
        foreach (var (left, right, top, bottom) in Decks)
            picture.Tile(bay, left, top, right - left, bottom - top);
        return picture;
    }

    /// <summary>The ship at a few pixels to a cell, each the commonest colour of those it stands for.</summary>
    public PixelCanvas Miniature(int pixelsPerCell)
    {
        // Nine samples stand for one pixel: at x = 0 and 5 pixels to a cell they come from columns
        // 0, 2 and 4. Opaque colours count double, so four alike (8) beat five clear ones (5).
        Ink Commonest(int x, int y) =>
            Enumerable
                .Range(0, 9)
                .Select(i =>
                    Canvas[(x * Cell + i % 3 * 8 + 4) / pixelsPerCell, (y * Cell + i / 3 * 8 + 4) / pixelsPerCell]
                )
                .CountBy(ink => ink.A == 255 ? ink : Ink.Clear)
                .MaxBy(count => count.Value * (count.Key.IsClear ? 1 : 2))
                .Key;
        return PixelCanvas.Generate(ship.Columns * pixelsPerCell, ship.Rows * pixelsPerCell, Commonest);
    }

    private static PixelCanvas EmptyBay(Ramp frame) =>
        new PixelCanvas(2 * Cell, 2 * Cell)
            .Fill(Void[1].Over(Black))
            .Rect(0, 0, 2 * Cell, 2 * Cell, frame[0].Fade(0.16))
            .Line(2, 45, 47, 6, Void[2], 2)
            .Line(2, 6, 47, 45, Void[2], 2)
            .Rect(21, 22, 8, 8, Void[2])
            .Frame(21, 22, 8, 8, Void[3])
            .Rect(0, 0, 3, 50, Void[3])
            .Rect(3, 0, 1, 50, Black)
            .Rect(0, 0, 50, 4, Void[2])
            .Rect(0, 4, 50, 2, Black.Fade(0.6))
            .Rect(0, 47, 50, 3, Void[3])
            .Rect(0, 47, 50, 1, Steel[0])
            .Dot(1, 10, Steel[0])
            .Dot(1, 25, Steel[0])
            .Dot(1, 40, Steel[0]);

    /// <summary>
    /// Shades each unbroken vertical run from its own top to its own bottom, so a notched part
    /// starts a fresh gradient below the gap. In a run over rows 3 to 7, row 3 passes 0 and 4 to
    /// At, and row 7 passes 4 and 0.
    /// </summary>
    private static void ShadeColumn(PixelCanvas part, int x, Plating plating, int left, int top)
    {
        for (var first = 0; first < part.Height; first++)
        {
            var end = first;
            while (!part[x, end].IsClear)
                end++;
            // Hull coordinates keep plates aligned between parts; Math.Abs prevents negative
            // remainders where a part reaches past the left or top edge.
            for (var y = first; y < end; y++)
                part[x, y] = plating.At(Math.Abs(x + left), Math.Abs(y + top), y - first, end - 1 - y);
            first = end;
        }
    }

    private static IEnumerable<(double X, double Y)> HalfOutline(IEnumerable<(double X, double Y)> sorted)
    {
        List<(double X, double Y)> kept = [];
        foreach (var point in sorted)
        {
            // The points must come sorted by X, then Y. The last kept point goes when it makes no
            // proper turn: with a (0,0), b (1,1) and point (2,0), 0 <= 2 removes b. Equality also
            // removes duplicates and points on a straight line.
            while (kept is [.., var a, var b] && (b.X - a.X) * (point.Y - a.Y) <= (b.Y - a.Y) * (point.X - a.X))
                kept.RemoveAt(kept.Count - 1);
            kept.Add(point);
        }
        return kept.SkipLast(1);
    }

    private bool IsWellInside(int x, int y) =>
        !(Canvas[x - 2, y].IsClear || Canvas[x + 2, y].IsClear || Canvas[x, y - 2].IsClear || Canvas[x, y + 2].IsClear);

    /// <summary>
    /// At darkens the first column of a plate, so a seam has less green than its right neighbour
    /// and matches the pixel below.
    /// </summary>
    private bool IsSeam(int x, int y) => Canvas[x, y].G < Canvas[x + 1, y].G && Canvas[x, y + 1] == Canvas[x, y];

    /// <summary>
    /// Looks only at the deck's top row of cells and bridges gaps in it. Right is exclusive:
    /// columns 2 to 6 give 2 * Cell to 7 * Cell.
    /// </summary>
    private (int Left, int Right, int Top, int Bottom) DeckAt(int index)
    {
        var row = index * HullShape.DeckHeight;
        var columns = Enumerable.Range(0, ship.Columns).Where(column => ship.HasCell(column, row)).ToList();
        return columns is []
            ? default
            : (columns[0] * Cell, (columns[^1] + 1) * Cell, row * Cell, (row + HullShape.DeckHeight) * Cell);
    }
}
