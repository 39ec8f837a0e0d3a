using SkiaSharp;
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Engine;

public sealed partial class DrawList
{
    /// <summary>Texels to shift by, so that a pixel centre never falls exactly between two of them.</summary>
    private const float TexelBias = 1 / 256f;

    /// <summary>Texels that a turned quad gives up at each edge, so that it never reads a neighbour on the sheet.</summary>
    private const float EdgeInset = 1 / 16f;

    /// <summary>Pixels by which a texture may slide inside a quad that is seen at a slant.</summary>
    private const float SlantTolerance = 0.5f;
    private const int MostSlantCells = 24;

    /// <summary>Draws any four corners, taken round the edge, of a sprite or (with none) of plain colour.</summary>
    public void DrawQuad(Sprite? sprite, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        sprite ??= Sprite.White;
        if (!Select(sprite))
            return;
        AddQuad(ToCorner(sprite, a), ToCorner(sprite, b), ToCorner(sprite, c), ToCorner(sprite, d));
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

    private Corner ToCorner(Sprite sprite, in Vertex vertex)
    {
        var (position, rect) = (vertex.Position, sprite.Rect);
        return new(
            Project(position.X, position.Y, position.Z),
            rect.X + EdgeInset + vertex.Uv.X * (rect.Width - 2 * EdgeInset),
            sprite.Texture.Height - (rect.Y + EdgeInset + vertex.Uv.Y * (rect.Height - 2 * EdgeInset)),
            TintAt(vertex.Color, position.X, position.Y)
        );
    }

    /// <summary>Draws a block of the selected texture, given in its pixels from the bottom left, over a local rectangle.</summary>
    private void AddBlock(Texture texture, Rect source, Rect area, Color color)
    {
        if (area.Width == 0 || area.Height == 0)
            return;
        var (left, bottom, right, top) = (area.X, area.Y, area.Right, area.Top);
        var (a, c) = (Project(left, top), Project(right, bottom));
        var texels = SKRect.Create(source.X, texture.Height - source.Top, source.Width, source.Height);

        if (!IsUpright())
        {
            texels.Inflate(-Math.Min(EdgeInset, texels.Width / 4), -Math.Min(EdgeInset, texels.Height / 4));
            AddQuad(
                new(a, texels.Left, texels.Top, TintAt(color, left, top)),
                new(Project(right, top), texels.Right, texels.Top, TintAt(color, right, top)),
                new(c, texels.Right, texels.Bottom, TintAt(color, right, bottom)),
                new(Project(left, bottom), texels.Left, texels.Bottom, TintAt(color, left, bottom))
            );
            return;
        }

        // On whole pixels, neighbours meet exactly and every pixel centre lies well inside its own sprite.
        var target = new SKRect(Snap(a.X / a.W), Snap(a.Y / a.W), Snap(c.X / c.W), Snap(c.Y / c.W));
        if (a.W < NearestDepth || !target.Standardized.IntersectsWith(clip))
            return;
        texels.Offset(TexelBias, TexelBias);
        if (Shade is null)
        {
            AddUpright(target, texels, Tinted(color).ToSkia());
            return;
        }
        batch.Add(target.Left, target.Top, texels.Left, texels.Top, TintAt(color, left, top));
        batch.Add(target.Right, target.Top, texels.Right, texels.Top, TintAt(color, right, top));
        batch.Add(target.Right, target.Bottom, texels.Right, texels.Bottom, TintAt(color, right, bottom));
        batch.Add(target.Left, target.Bottom, texels.Left, texels.Bottom, TintAt(color, left, bottom));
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
        var nearest = Math.Min(Math.Min(a.Point.W, b.Point.W), Math.Min(c.Point.W, d.Point.W));
        var farthest = Math.Max(Math.Max(a.Point.W, b.Point.W), Math.Max(c.Point.W, d.Point.W));
        if (farthest < NearestDepth || IsOffScreen(a.Point, b.Point, c.Point, d.Point))
            return;

        // Triangles are textured without perspective, so a slanted quad is cut up until the error is too small to see.
        var cells = MostSlantCells;
        if (nearest >= NearestDepth)
        {
            var across = a.Point / a.Point.W - c.Point / c.Point.W;
            var error = (Math.Abs(across.X) + Math.Abs(across.Y)) * (farthest / nearest - 1) / 4;
            cells =
                error <= SlantTolerance ? 1 : Math.Min(cells, (int)MathF.Ceiling(MathF.Sqrt(error / SlantTolerance)));
        }
        if (cells <= 1)
        {
            AddCell(a, b, c, d);
            return;
        }

        for (float row = 0; row < cells; row++)
        {
            var (upperLeft, upperRight) = (a.Toward(d, row / cells), b.Toward(c, row / cells));
            var (lowerLeft, lowerRight) = (a.Toward(d, (row + 1) / cells), b.Toward(c, (row + 1) / cells));
            for (float column = 0; column < cells; column++)
            {
                var (from, to) = (column / cells, (column + 1) / cells);
                AddCell(
                    upperLeft.Toward(upperRight, from),
                    upperLeft.Toward(upperRight, to),
                    lowerLeft.Toward(lowerRight, to),
                    lowerLeft.Toward(lowerRight, from)
                );
            }
        }
    }

    private void AddCell(params ReadOnlySpan<Corner> corners)
    {
        foreach (var corner in corners)
        {
            if (!(corner.Point.W >= NearestDepth && float.IsFinite(corner.Point.X + corner.Point.Y)))
                return;
        }
        foreach (var (point, u, v, color) in corners)
            batch.Add(point.X / point.W, point.Y / point.W, u, v, color);
    }

    private bool IsOffScreen(Vector4 a, Vector4 b, Vector4 c, Vector4 d) =>
        (SidesMissed(a) & SidesMissed(b) & SidesMissed(c) & SidesMissed(d)) != 0;

    private int SidesMissed(Vector4 point) =>
        (point.X < clip.Left * point.W ? 1 : 0)
        | (point.X > clip.Right * point.W ? 2 : 0)
        | (point.Y < clip.Top * point.W ? 4 : 0)
        | (point.Y > clip.Bottom * point.W ? 8 : 0);

    /// <summary>A corner after projection and before the division by depth.</summary>
    private readonly record struct Corner(Vector4 Point, float U, float V, SKColor Color)
    {
        public Corner Toward(in Corner other, float share) =>
            new(
                Vector4.Lerp(Point, other.Point, share),
                float.Lerp(U, other.U, share),
                float.Lerp(V, other.V, share),
                new(
                    Mix(Color.Red, other.Color.Red, share),
                    Mix(Color.Green, other.Color.Green, share),
                    Mix(Color.Blue, other.Color.Blue, share),
                    Mix(Color.Alpha, other.Color.Alpha, share)
                )
            );

        private static byte Mix(byte from, byte to, float share) => (byte)(float.Lerp(from, to, share) + 0.5f);
    }
}
