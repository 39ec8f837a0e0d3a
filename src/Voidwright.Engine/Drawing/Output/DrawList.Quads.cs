using SkiaSharp;
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

public sealed partial class DrawList
{
    /// <summary>Texels that a turned quad gives up at each edge, so that it never reads a neighbour on the sheet.</summary>
    private const float EdgeInset = 1 / 16f;

    /// <summary>Pixels by which a texture may slide inside a quad that is seen at a slant.</summary>
    private const float SlantTolerance = 0.5f;

    /// <summary>Draws any four corners, taken round the edge, of a sprite or (with none) of plain colour.</summary>
    public void DrawQuad(Sprite? sprite, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        sprite ??= Sprite.White;
        if (!Select(sprite))
            return;
        AddQuad(ToCorner(sprite, a), ToCorner(sprite, b), ToCorner(sprite, c), ToCorner(sprite, d));
    }

    /// <summary>
    /// Draws quads of plain colour whose corners are shared: four places in <paramref name="corners"/> to a quad, each
    /// the index of a point. The same as drawing the quads one by one, with each point worked out only once.
    /// </summary>
    /// <remarks>
    /// While it is recorded, and all its points lie in one plane facing the screen, each point is also kept before the
    /// translation, so that the recording can be repeated elsewhere (<see cref="Replay"/>). The point is then that plus
    /// the translation, which is the very sum that projecting it in one go makes, since its fourth coordinate is 1; and
    /// its depth is the placement's alone.
    /// </remarks>
    internal void DrawMesh(ReadOnlySpan<Vertex> points, ReadOnlySpan<int> corners)
    {
        if (!Select(Sprite.White))
            return;
        if (projected.Length < points.Length)
            (projected, unplaced) = (new Corner[points.Length], new Vector4[points.Length]);
        var kept = recording is { } into && localToPixels is { M14: 0, M24: 0 } && IsFlat(points) ? into : null;
        var translation = new Vector4(localToPixels.M41, localToPixels.M42, localToPixels.M43, localToPixels.M44);
        for (var i = 0; i < points.Length; i++)
        {
            if (kept is null)
            {
                projected[i] = ToCorner(Sprite.White, points[i]);
                continue;
            }
            var position = points[i].Position;
            unplaced[i] = Vector4.Transform(new Vector4(position.X, position.Y, position.Z, 0), localToPixels);
            projected[i] = ToCorner(Sprite.White, points[i], unplaced[i] + translation);
        }

        if (kept is not null && TryDrawShared(points.Length, corners, kept))
            return;
        kept?.StartMovable();
        for (var i = 0; i + 3 < corners.Length; i += 4)
        {
            var before = kept?.Count ?? 0;
            AddQuad(
                projected[corners[i]],
                projected[corners[i + 1]],
                projected[corners[i + 2]],
                projected[corners[i + 3]]
            );
            if (kept is null)
                continue;
            if (kept.Count != before + 4)
                kept.StopMovable();
            else
                kept.AddUnplaced(
                    Unplaced(corners[i]),
                    Unplaced(corners[i + 1]),
                    Unplaced(corners[i + 2]),
                    Unplaced(corners[i + 3])
                );
        }
    }

    private SKPoint Unplaced(int point) => new(unplaced[point].X, unplaced[point].Y);

    /// <summary>
    /// Adds the projected points of a recorded mesh once each, with the quads that would go in as triangles over them,
    /// so that a point that several quads share is worked out, copied and handed over once. The quads that go in, and
    /// every corner of them, are those that adding them one by one would give, and those beyond the clip as well, of
    /// which nothing shows: so the mesh is whole wherever it lies, and can be repeated elsewhere. False, with nothing
    /// added, where a quad would be drawn by itself at a slant, or the mesh is larger than a batch.
    /// </summary>
    private bool TryDrawShared(int pointCount, ReadOnlySpan<int> corners, QuadRecording into)
    {
        var quadCount = corners.Length / 4;
        if (!QuadBatch.Holds(pointCount + 3, quadCount * 6))
            return false;
        if (meshShown.Length < quadCount)
            meshShown = new bool[quadCount];
        for (var quad = 0; quad < quadCount; quad++)
        {
            var at = quad * 4;
            var way = WayOf(
                projected[corners[at]],
                projected[corners[at + 1]],
                projected[corners[at + 2]],
                projected[corners[at + 3]],
                isClipped: false
            );
            if (way == QuadWay.Slanted)
                return false;
            meshShown[quad] = way == QuadWay.Added;
        }

        if (meshPoints.Length < pointCount + 3)
        {
            var size = pointCount + 3;
            (meshPoints, meshTexels, meshColors, meshUnplaced) = (
                new SKPoint[size],
                new SKPoint[size],
                new uint[size],
                new SKPoint[size]
            );
        }
        if (meshCorners.Length < quadCount * 6)
            meshCorners = new ushort[quadCount * 6];
        if (meshSlots.Length < pointCount)
            meshSlots = new int[pointCount];
        meshSlots.AsSpan(0, pointCount).Fill(-1);
        into.StartMovable();
        var (shared, listed) = (0, 0);
        for (var quad = 0; quad < quadCount; quad++)
        {
            if (!meshShown[quad])
            {
                // Which quads go in depends on where the mesh lies, so the recording holds for this placement alone.
                into.StopMovable();
                continue;
            }
            var at = quad * 4;
            var (a, b, c, d) = (
                Share(corners[at]),
                Share(corners[at + 1]),
                Share(corners[at + 2]),
                Share(corners[at + 3])
            );
            meshCorners[listed] = a;
            meshCorners[listed + 1] = b;
            meshCorners[listed + 2] = c;
            meshCorners[listed + 3] = a;
            meshCorners[listed + 4] = c;
            meshCorners[listed + 5] = d;
            listed += 6;
        }
        if (shared == 0)
            return true;
        // Whole quads' worth of points, the last repeated, so that what follows in the batch starts a quad of its own.
        for (; shared % 4 != 0; shared++)
            (meshPoints[shared], meshTexels[shared], meshColors[shared], meshUnplaced[shared]) = (
                meshPoints[shared - 1],
                meshTexels[shared - 1],
                meshColors[shared - 1],
                meshUnplaced[shared - 1]
            );
        batch.AddMesh(
            meshPoints.AsSpan(0, shared),
            meshTexels.AsSpan(0, shared),
            meshColors.AsSpan(0, shared),
            meshCorners.AsSpan(0, listed),
            into.IsMovable ? meshUnplaced.AsSpan(0, shared) : default
        );
        return true;

        ushort Share(int point)
        {
            if (meshSlots[point] < 0)
            {
                var (place, u, v, color) = projected[point];
                meshSlots[point] = shared;
                meshPoints[shared] = new(place.X / place.W, place.Y / place.W);
                (meshTexels[shared], meshColors[shared]) = (new(u, v), (uint)color);
                meshUnplaced[shared++] = Unplaced(point);
            }
            return (ushort)meshSlots[point];
        }
    }

    private static bool IsFlat(ReadOnlySpan<Vertex> points)
    {
        foreach (var point in points)
        {
            if (point.Position.Z != 0)
                return false;
        }
        return true;
    }

    /// <summary>Makes a sprite's texture and the material current; false when it has been destroyed.</summary>
    private bool Select(Sprite sprite)
    {
        if (sprite.IsDestroyed)
            return false;
        if (!finish.HasEffects)
        {
            batch.Use(sprite.Texture, finish.Blend);
            return true;
        }

        var values = finish.Values;
        if (finish.NeedsFrame)
        {
            var (rect, height) = (sprite.Rect, sprite.Texture.Height);
            values.Frame = new(rect.X, height - rect.Top, rect.Right, height - rect.Y);
        }
        batch.Use(sprite.Texture, finish.Blend, values);
        return true;
    }

    private Corner ToCorner(Sprite sprite, in Vertex vertex) =>
        ToCorner(sprite, vertex, Project(vertex.Position.X, vertex.Position.Y, vertex.Position.Z));

    private Corner ToCorner(Sprite sprite, in Vertex vertex, Vector4 projection)
    {
        var (position, rect) = (vertex.Position, sprite.Rect);
        return new(
            projection,
            rect.X + EdgeInset + vertex.Uv.X * (rect.Width - 2 * EdgeInset),
            sprite.Texture.Height - (rect.Y + EdgeInset + vertex.Uv.Y * (rect.Height - 2 * EdgeInset)),
            TintAt(vertex.Color, position.X, position.Y)
        );
    }

    /// <summary>Draws a block of the selected texture, given in its pixels from the bottom left, over a local rectangle.</summary>
    private void AddBlock(Texture texture, Rect source, Rect area, Color color) =>
        AddBlock(texture, source, area, color, new(IsUpright(), Shade is null ? Tinted(color).ToSkia() : default));

    /// <summary>As above, with what the blocks of one drawing share worked out once for all of them.</summary>
    private void AddBlock(Texture texture, Rect source, Rect area, Color color, in BlockStyle style)
    {
        if (area.Width == 0 || area.Height == 0)
            return;
        var (left, bottom, right, top) = (area.X, area.Y, area.Right, area.Top);
        var (a, c) = (Project(left, top), Project(right, bottom));
        var texels = SKRect.Create(source.X, texture.Height - source.Top, source.Width, source.Height);

        if (!style.IsUpright)
        {
            var (b, d) = (Project(right, top), Project(left, bottom));
            texels.Inflate(-InsetFor(texels.Width, a, b), -InsetFor(texels.Height, a, d));
            AddQuad(
                new(a, texels.Left, texels.Top, TintAt(color, left, top)),
                new(b, texels.Right, texels.Top, TintAt(color, right, top)),
                new(c, texels.Right, texels.Bottom, TintAt(color, right, bottom)),
                new(d, texels.Left, texels.Bottom, TintAt(color, left, bottom))
            );
            return;
        }

        // On whole pixels, neighbours meet exactly and every pixel centre lies well inside its own sprite.
        var target = new SKRect(Snap(a.X / a.W), Snap(a.Y / a.W), Snap(c.X / c.W), Snap(c.Y / c.W));
        if (a.W < NearestDepth || !target.Standardized.IntersectsWith(clip))
            return;
        if (Shade is null)
        {
            AddUpright(target, texels, style.Color);
            return;
        }
        texels.Offset(QuadBatch.TexelBias, QuadBatch.TexelBias);
        batch.Add(target.Left, target.Top, texels.Left, texels.Top, TintAt(color, left, top));
        batch.Add(target.Right, target.Top, texels.Right, texels.Top, TintAt(color, right, top));
        batch.Add(target.Right, target.Bottom, texels.Right, texels.Bottom, TintAt(color, right, bottom));
        batch.Add(target.Left, target.Bottom, texels.Left, texels.Bottom, TintAt(color, left, bottom));
    }

    // Edges are rounded to a fraction of a pixel, which is the more texels the smaller the quad is shown.
    private static float InsetFor(float texels, Vector4 from, Vector4 to)
    {
        var pixels = float.Hypot(from.X / from.W - to.X / to.W, from.Y / from.W - to.Y / to.W);
        var inset = EdgeInset * (pixels > 0 ? Math.Max(1, 2 * texels / pixels) : 1);
        return Math.Min(inset, texels / 4);
    }

    private void AddUpright(SKRect target, SKRect texels, SKColor color)
    {
        if (color.Alpha == 0)
            return;
        if (target.Width < 0)
            (texels.Left, texels.Right) = (texels.Right, texels.Left);
        if (target.Height < 0)
            (texels.Top, texels.Bottom) = (texels.Bottom, texels.Top);
        batch.Add(target.Standardized, texels, color);
    }

    /// <summary>Whether the local axes run along the screen's, mirrored or not, at one depth.</summary>
    private bool IsUpright()
    {
        const float tolerance = 1e-5f;
        ref readonly var m = ref localToPixels;
        var slack = tolerance * (Math.Abs(m.M11) + Math.Abs(m.M22));
        return Math.Abs(m.M12) + Math.Abs(m.M21) + (Math.Abs(m.M14) + Math.Abs(m.M24)) * clip.Right <= slack;
    }

    private void AddQuad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var way = WayOf(a, b, c, d);
        if (way == QuadWay.Slanted)
        {
            AddSlanted(a, b, c);
            AddSlanted(a, c, d);
        }
        else if (way == QuadWay.Added)
        {
            foreach (var (point, u, v, color) in (ReadOnlySpan<Corner>)[a, b, c, d])
                batch.Add(point.X / point.W, point.Y / point.W, u, v, color);
        }
    }

    /// <summary>
    /// How a quad goes in: not at all, as its four corners, or as two triangles drawn by themselves. Unless it is to be
    /// clipped, one that lies wholly beyond an edge of the clip goes in as it would inside, since nothing of it shows.
    /// </summary>
    private QuadWay WayOf(in Corner a, in Corner b, in Corner c, in Corner d, bool isClipped = true)
    {
        var nearest = Math.Min(Math.Min(a.Point.W, b.Point.W), Math.Min(c.Point.W, d.Point.W));
        var farthest = Math.Max(Math.Max(a.Point.W, b.Point.W), Math.Max(c.Point.W, d.Point.W));
        if (farthest < NearestDepth || (isClipped && IsOffScreen(a.Point, b.Point, c.Point, d.Point)))
            return QuadWay.Left;

        // A batch is textured without perspective, which serves only while the error is too small to see.
        var across = Vector4.Abs(a.Point / a.Point.W - c.Point / c.Point.W);
        var error = (across.X + across.Y) * (farthest / nearest - 1) / 4;
        if (nearest < NearestDepth || error > SlantTolerance)
            return QuadWay.Slanted;
        return float.IsFinite(error) ? QuadWay.Added : QuadWay.Left;
    }

    private enum QuadWay : byte
    {
        Left,
        Added,
        Slanted,
    }

    /// <summary>Draws a triangle by itself, through the perspective that takes a unit triangle to it.</summary>
    private void AddSlanted(in Corner a, in Corner b, in Corner c)
    {
        var (origin, u, v) = (a.Point, b.Point - a.Point, c.Point - a.Point);
        batch.SpoilRecording();
        batch.Flush();
        Canvas.SetMatrix(new SKMatrix(u.X, v.X, origin.X, u.Y, v.Y, origin.Y, u.W, v.W, origin.W));
        batch.Add(0, 0, a.U, a.V, a.Color);
        batch.Add(1, 0, b.U, b.V, b.Color);
        batch.Add(0, 1, c.U, c.V, c.Color);
        batch.Add(0, 1, c.U, c.V, c.Color);
        batch.Flush();
        Canvas.ResetMatrix();
    }

    private bool IsOffScreen(Vector4 a, Vector4 b, Vector4 c, Vector4 d) =>
        (SidesMissed(a) & SidesMissed(b) & SidesMissed(c) & SidesMissed(d)) != 0;

    private int SidesMissed(Vector4 point) =>
        (point.X < clip.Left * point.W ? 1 : 0)
        | (point.X > clip.Right * point.W ? 2 : 0)
        | (point.Y < clip.Top * point.W ? 4 : 0)
        | (point.Y > clip.Bottom * point.W ? 8 : 0);

    /// <summary>
    /// Whether the placement is upright (<see cref="IsUpright"/>), and the colour of the blocks when they are not shaded,
    /// which stay the same for every block of a drawing.
    /// </summary>
    private readonly record struct BlockStyle(bool IsUpright, SKColor Color);

    /// <summary>A corner after projection and before the division by depth.</summary>
    private readonly record struct Corner(Vector4 Point, float U, float V, SKColor Color);
}
