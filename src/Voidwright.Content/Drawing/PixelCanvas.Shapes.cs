namespace Voidwright.Content;

public sealed partial class PixelCanvas
{
    public PixelCanvas Fill(Ink ink) => Rect(0, 0, Width, Height, ink);

    public PixelCanvas Rect(int x, int y, int w, int h, Ink ink) => Paint(x, y, w, h, (_, _) => ink);

    /// <summary>The one-pixel border of a rectangle.</summary>
    public PixelCanvas Frame(int x, int y, int w, int h, Ink ink) =>
        Paint(x, y, w, h, (px, py) => px == x || py == y || px == x + w - 1 || py == y + h - 1 ? ink : Ink.Clear);

    public PixelCanvas RoundRect(int x, int y, int w, int h, int radius, Ink ink) =>
        Paint(
            x,
            y,
            w,
            h,
            (px, py) =>
            {
                var dx = Math.Max(0, Math.Max(x + radius - px - 0.5, px + 0.5 - (x + w - radius)));
                var dy = Math.Max(0, Math.Max(y + radius - py - 0.5, py + 0.5 - (y + h - radius)));
                return dx * dx + dy * dy <= radius * (radius - 0.6) ? ink : Ink.Clear;
            }
        );

    /// <summary>A line that includes both ends.</summary>
    public PixelCanvas Line(int x0, int y0, int x1, int y1, Ink ink, int thickness = 1)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (var step = 0; step <= steps; step++)
        {
            var along = steps == 0 ? 0 : (double)step / steps;
            var x = (int)Math.Floor(double.Lerp(x0, x1, along) + 0.5);
            var y = (int)Math.Floor(double.Lerp(y0, y1, along) + 0.5);
            Rect(x - thickness / 2, y - thickness / 2, thickness, thickness, ink);
        }
        return this;
    }

    /// <summary>Lines from each point to the next.</summary>
    public PixelCanvas Polyline(Ink ink, params (int X, int Y)[] points)
    {
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            Line(from.X, from.Y, to.X, to.Y, ink);
        return this;
    }

    /// <summary>A filled polygon whose corners lie on the lines between pixels.</summary>
    public PixelCanvas Polygon(Ink ink, params (double X, double Y)[] corners)
    {
        var edges = corners.Zip(corners.Skip(1).Append(corners[0])).ToArray();
        for (var y = 0; y < Height; y++)
        {
            var centre = y + 0.5;
            var crossings = edges
                .Where(edge => edge.First.Y <= centre != edge.Second.Y <= centre)
                .Select(edge =>
                    double.Lerp(edge.First.X, edge.Second.X, (centre - edge.First.Y) / (edge.Second.Y - edge.First.Y))
                )
                .Select(x => (int)Math.Floor(x + 0.5))
                .Order();
            foreach (var span in crossings.Chunk(2))
                Rect(span[0], y, span[1] - span[0], 1, ink);
        }
        return this;
    }

    /// <summary>The ellipse that fills a rectangle.</summary>
    public PixelCanvas Ellipse(int x, int y, int w, int h, Ink ink) => PaintEllipse(x, y, w, h, (_, _, _, _) => ink);

    /// <summary>A filled circle about a pixel, 2 x radius + 1 wide.</summary>
    public PixelCanvas Disc(int centreX, int centreY, int radius, Ink ink) =>
        Ellipse(centreX - radius, centreY - radius, radius * 2 + 1, radius * 2 + 1, ink);

    /// <summary>The rim of the ellipse that fills a rectangle.</summary>
    public PixelCanvas Ring(int x, int y, int w, int h, Ink ink, int thickness = 1)
    {
        var hole = new PixelCanvas(w, h).Ellipse(thickness, thickness, w - 2 * thickness, h - 2 * thickness, ink);
        return Stamp(new PixelCanvas(w, h).Ellipse(0, 0, w, h, ink).Erase(hole), x, y);
    }

    /// <summary>Paints an ellipse by a function of the pixel and its place in it, from -1 to 1 on both axes.</summary>
    private PixelCanvas PaintEllipse(int x, int y, int w, int h, Func<int, int, double, double, Ink> inkAt) =>
        Paint(
            x,
            y,
            w,
            h,
            (px, py) =>
            {
                // A slightly smaller radius takes the square corners off small circles.
                var u = (px + 0.5 - x - w / 2.0) / (w / 2.0 - 0.1);
                var v = (py + 0.5 - y - h / 2.0) / (h / 2.0 - 0.1);
                return u * u + v * v <= 1 ? inkAt(px, py, u, v) : Ink.Clear;
            }
        );
}
