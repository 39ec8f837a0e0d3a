using SkiaSharp;

namespace Voidwright.Engine;

public sealed partial class DrawList
{
    /// <summary>Tiles along one side of a slice, beyond which they are stretched instead.</summary>
    private const int MostTiles = 512;

    /// <summary>Stretches a sprite over a rectangle; with no sprite, fills it.</summary>
    public void DrawSprite(Sprite? sprite, Rect area, Color color)
    {
        sprite ??= Sprite.White;
        if (!Select(sprite))
            return;
        var source = sprite.Rect;
        if (finish.Margin is var margin and > 0)
        {
            area = Grown(area, margin * area.Width / source.Width, margin * area.Height / source.Height);
            source = Grown(source, margin, margin);
        }
        AddBlock(sprite.Texture, source, area, color);
    }

    /// <summary>Draws only a part of what <see cref="DrawSprite"/> would, given in fractions from the bottom left.</summary>
    public void DrawPart(Sprite? sprite, Rect area, Rect part, Color color)
    {
        sprite ??= Sprite.White;
        if (part is { Width: > 0, Height: > 0 } && Select(sprite))
            AddBlock(sprite.Texture, PartOf(sprite.Rect, part), PartOf(area, part), color);
    }

    /// <summary>Stretches a sprite's middle and keeps its borders at <paramref name="scale"/> units to a pixel.</summary>
    public void DrawSliced(Sprite? sprite, Rect area, Color color, float scale = 1, bool fillCenter = true) =>
        DrawSlices(sprite, area, color, scale, fillCenter, tiled: false);

    /// <summary>Repeats a sprite's middle from the bottom left, inside its borders.</summary>
    public void DrawTiled(Sprite? sprite, Rect area, Color color, float scale = 1, bool fillCenter = true) =>
        DrawSlices(sprite, area, color, scale, fillCenter, tiled: true);

    /// <summary>Draws a sector of a sprite. Degrees run anticlockwise from the right; a negative sweep runs clockwise.</summary>
    public void DrawRadial(Sprite? sprite, Rect area, Color color, float startDegrees, float sweepDegrees)
    {
        var from = Math.Min(startDegrees, startDegrees + sweepDegrees);
        var end = from + Math.Min(Math.Abs(sweepDegrees), 360);
        var center = At(0.5f, 0.5f);
        while (from < end)
        {
            // Each triangle stops at a corner of the rectangle, so that its outer edge is straight.
            var to = Math.Min(end, (MathF.Floor(from / 45 + 0.001f) + 1) * 45);
            DrawQuad(sprite, center, OnRim(from), OnRim(to), center);
            from = to;
        }

        Vertex At(float u, float v) => new(new(area.X + u * area.Width, area.Y + v * area.Height, 0), new(u, v), color);

        Vertex OnRim(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var reach = 0.5f / Math.Max(Math.Abs(sin), Math.Abs(cos));
            return At(0.5f + cos * reach, 0.5f + sin * reach);
        }
    }

    /// <summary>Draws a line of one width through points, with a sprite stretched along it if given.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, Sprite? sprite = null)
    {
        var line = points.Length <= 256 ? stackalloc RibbonPoint[points.Length] : new RibbonPoint[points.Length];
        for (var i = 0; i < points.Length; i++)
            line[i] = new(new(points[i].X, points[i].Y, 0), width, color);
        DrawRibbon(line, sprite);
    }

    /// <summary>Draws a band whose width and colour vary along it, with mitred bends.</summary>
    public void DrawRibbon(ReadOnlySpan<RibbonPoint> points, Sprite? sprite = null)
    {
        if (points.Length == 2)
        {
            DrawBand(points[0], points[1], sprite);
            return;
        }
        Vertex left = default,
            right = default;
        for (var i = 0; i < points.Length; i++)
        {
            var (position, width, color) = points[i];
            var side =
                Mitre(
                    points[Math.Max(i - 1, 0)].Position,
                    position,
                    points[Math.Min(i + 1, points.Length - 1)].Position
                ) * (width / 2);
            var along = i / Math.Max(1f, points.Length - 1);
            var nextLeft = new Vertex(position + side, new(along, 1), color);
            var nextRight = new Vertex(position - side, new(along, 0), color);
            if (i > 0)
                DrawQuad(sprite, left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <summary>
    /// A ribbon of two points, as a particle's trail is: the same as the loop over them, with the one step between them
    /// turned to its left once. At either end one of the two steps that a bend looks along is from a point to itself,
    /// whose left is nothing, so both ends come to that one step's left, by the same sums as <see cref="Mitre"/>.
    /// </summary>
    private void DrawBand(in RibbonPoint from, in RibbonPoint to, Sprite? sprite)
    {
        Vector3 none = default;
        var left = LeftOf(to.Position - from.Position);
        var (first, last) = (none + left, left + none);
        var length = float.Hypot(first.X, first.Y);
        // Each end as Mitre makes it: with the step before, or else the one after, of no length.
        var (atFrom, atTo) = length < 0.001f ? (none, left) : (first, last);
        var (fromSide, toSide) = (atFrom * (from.Width / 2), atTo * (to.Width / 2));
        DrawQuad(
            sprite,
            new Vertex(from.Position + fromSide, new(0, 1), from.Color),
            new Vertex(to.Position + toSide, new(1, 1), to.Color),
            new Vertex(to.Position - toSide, new(1, 0), to.Color),
            new Vertex(from.Position - fromSide, new(0, 0), from.Color)
        );
    }

    /// <summary>The offset from a bend to the left edge of a band two units wide.</summary>
    private static Vector3 Mitre(Vector3 before, Vector3 at, Vector3 after)
    {
        const float shortestCosine = 0.5f;
        var (incoming, outgoing) = (LeftOf(at - before), LeftOf(after - at));
        var sum = incoming + outgoing;
        var length = float.Hypot(sum.X, sum.Y);
        if (length < 0.001f)
            return incoming;
        var isEnd = incoming == default || outgoing == default;
        return isEnd ? sum : sum / (length * Math.Max(length / 2, shortestCosine));
    }

    /// <summary>A step turned a quarter to the left and made a unit long, or nothing for a step of next to no length.</summary>
    private static Vector3 LeftOf(Vector3 step) =>
        float.Hypot(step.X, step.Y) is var size and > 0.0001f ? new(-step.Y / size, step.X / size, 0) : default;

    private static Rect Grown(Rect rect, float x, float y) =>
        new(rect.X - x, rect.Y - y, rect.Width + 2 * x, rect.Height + 2 * y);

    private static Rect PartOf(Rect whole, Rect part) =>
        new(
            whole.X + part.X * whole.Width,
            whole.Y + part.Y * whole.Height,
            part.Width * whole.Width,
            part.Height * whole.Height
        );

    private void DrawSlices(Sprite? sprite, Rect area, Color color, float scale, bool fillCenter, bool tiled)
    {
        if (sprite is null)
        {
            DrawSprite(null, area, color);
            return;
        }

        Span<Slice> columns = stackalloc Slice[3];
        Span<Slice> rows = stackalloc Slice[3];
        var (rect, border) = (sprite.Rect, sprite.Border);
        new Slice(rect.X, rect.Width, area.X, area.Width).Cut(border.Left, border.Right, scale, columns);
        new Slice(rect.Y, rect.Height, area.Y, area.Height).Cut(border.Bottom, border.Top, scale, rows);
        var isAlongAxes = localToPixels is { M12: 0, M21: 0, M14: 0, M24: 0 } && IsFinite(area);
        if (!tiled && Shade is null && isAlongAxes && IsUpright())
        {
            AddSlicesAlongAxes(sprite, columns, rows, fillCenter, color);
            return;
        }
        if (!IsVisible(area) || !Select(sprite))
            return;

        var style = new BlockStyle(IsUpright(), Shade is null ? Tinted(color).ToSkia() : default);
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            // A border of no width, which most sprites have on some side, covers nothing.
            var isEmpty = columns[column].Length == 0 || rows[row].Length == 0;
            if (!isEmpty && (fillCenter || row != 1 || column != 1))
                AddTiles(
                    sprite.Texture,
                    columns[column],
                    rows[row],
                    tiled && column == 1 ? scale : 0,
                    tiled && row == 1 ? scale : 0,
                    color,
                    style
                );
        }
    }

    /// <summary>
    /// Adds the nine blocks of a sliced sprite whose local axes are the screen's, unturned: each edge of a block is
    /// then worked out once for the blocks that share it. A point's pixel column depends on its local x alone, and its
    /// row on its local y alone, since the terms of the other are exactly zero, so each edge comes out as it would
    /// for every corner on it, block by block.
    /// </summary>
    /// <remarks>
    /// The snapped edges also tell whether any of the sprite shows, so its whole rectangle is not projected apart to be
    /// tested against the clip first. The clip lies on whole pixels and an edge is rounded to a whole pixel, so a block
    /// meets the clip only where the rectangle does; and the texture is made current only once a block goes in.
    /// </remarks>
    private void AddSlicesAlongAxes(
        Sprite sprite,
        ReadOnlySpan<Slice> columns,
        ReadOnlySpan<Slice> rows,
        bool fillCenter,
        Color tint
    )
    {
        var depth = Project(0, 0).W;
        if (depth < NearestDepth)
            return;
        // A point's column is x times the first term plus the translation, since the other two terms that it meets
        // are multiplied by zero; the projection rounds the product, then the sum, as these do. Where a term is not
        // finite its product with zero is not zero, and the point is projected whole.
        ref readonly var m = ref localToPixels;
        var isPlain = float.IsFinite(m.M31) && float.IsFinite(m.M32);
        // Only the edges of slices that have a length: a border of no width covers nothing, and a plain rectangle drawn
        // sliced, which has no borders at all, is its middle alone.
        Span<float> edges = stackalloc float[12];
        for (var i = 0; i < 3; i++)
        {
            var (column, row) = (columns[i], rows[i]);
            if (column.Length != 0)
            {
                var (left, right) = (column.Start, column.Start + column.Length);
                (edges[i], edges[3 + i]) = isPlain
                    ? (Snap((left * m.M11 + m.M41) / depth), Snap((right * m.M11 + m.M41) / depth))
                    : (Snap(Project(left, 0).X / depth), Snap(Project(right, 0).X / depth));
            }
            if (row.Length != 0)
            {
                var (top, bottom) = (row.Start + row.Length, row.Start);
                (edges[6 + i], edges[9 + i]) = isPlain
                    ? (Snap((top * m.M22 + m.M42) / depth), Snap((bottom * m.M22 + m.M42) / depth))
                    : (Snap(Project(0, top).Y / depth), Snap(Project(0, bottom).Y / depth));
            }
        }
        SKColor color = default;
        var isSelected = false;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var (across, up) = (columns[column], rows[row]);
            // A border of no width, which most sprites have on some side, covers nothing.
            if (across.Length == 0 || up.Length == 0 || (!fillCenter && row == 1 && column == 1))
                continue;
            var target = new SKRect(edges[column], edges[6 + row], edges[3 + column], edges[9 + row]);
            if (!target.Standardized.IntersectsWith(clip))
                continue;
            if (!isSelected)
            {
                if (!Select(sprite))
                    return;
                (isSelected, color) = (true, Tinted(tint).ToSkia());
            }
            var texture = sprite.Texture;
            var texels = SKRect.Create(across.From, texture.Height - (up.From + up.Texels), across.Texels, up.Texels);
            AddUpright(target, texels, color);
        }
    }

    private static bool IsFinite(Rect area) =>
        float.IsFinite(area.X) && float.IsFinite(area.Y) && float.IsFinite(area.Width) && float.IsFinite(area.Height);

    private void AddTiles(
        Texture texture,
        Slice across,
        Slice up,
        float scaleAcross,
        float scaleUp,
        Color color,
        in BlockStyle style
    )
    {
        var (columnCount, rowCount) = (across.CountTiles(scaleAcross), up.CountTiles(scaleUp));
        for (var row = 0; row < rowCount; row++)
        for (var column = 0; column < columnCount; column++)
        {
            var (x, y) = (across.Tile(column, scaleAcross), up.Tile(row, scaleUp));
            AddBlock(
                texture,
                new(x.From, y.From, x.Texels, y.Texels),
                new(x.Start, y.Start, x.Length, y.Length),
                color,
                style
            );
        }
    }

    /// <summary>A run of texels along one axis and the stretch of local units that it covers.</summary>
    private readonly record struct Slice(float From, float Texels, float Start, float Length)
    {
        public void Cut(float lowBorder, float highBorder, float scale, Span<Slice> slices)
        {
            var (low, high) = (MathF.Round(lowBorder), MathF.Round(highBorder));
            // Borders shrink together when they do not fit, and follow a length that runs backward.
            var unit = MathF.CopySign(Math.Min(scale, Math.Abs(Length) / Math.Max(low + high, 1)), Length);
            var middle = Math.Max(1, Texels - low - high);
            slices[0] = new(From, low, Start, low * unit);
            slices[1] = new(
                From + Math.Min(low, Texels - middle),
                middle,
                Start + low * unit,
                Length - (low + high) * unit
            );
            slices[2] = new(From + Texels - high, high, Start + Length - high * unit, high * unit);
        }

        public int CountTiles(float scale) =>
            IsTiled(scale) ? (int)MathF.Ceiling(Math.Abs(Length) / (Texels * scale) - 0.0001f) : 1;

        public Slice Tile(int index, float scale)
        {
            if (!IsTiled(scale))
                return this;
            var offset = index * Texels * scale;
            var length = Math.Min(Texels * scale, Math.Abs(Length) - offset);
            return new(From, length / scale, Start + MathF.CopySign(offset, Length), MathF.CopySign(length, Length));
        }

        private bool IsTiled(float scale) => scale > 0 && Math.Abs(Length) <= MostTiles * Texels * scale;
    }
}
