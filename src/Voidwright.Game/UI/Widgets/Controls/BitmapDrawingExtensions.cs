/*
 * Paints lines, rectangles, circles and flood fills straight into a texture's pixels. The shapes
 * are built on one another: circles and outlines use filled rectangles or single pixels, and these
 * all end in DrawPixel, which drops coordinates that Holds rejects. FloodFill reads pixels as well
 * as writing them, so it makes that check itself.
 */
namespace Voidwright.Game;

/// <summary>Draws simple shapes into a texture. Whatever falls outside it is left out.</summary>
public static class BitmapDrawingExtensions
{
    extension(Texture texture)
    {
        public void DrawPixel(int x, int y, Color color)
        {
            if (texture.Holds(x, y))
                texture.SetPixel(x, y, color);
        }

        public void DrawLine(int x0, int y0, int x1, int y1, Color color)
        {
            // One step for each pixel of the longer axis leaves no gaps. From (0, 0) to (6, 2)
            // there are 6 steps, so 7 pixels, and step 3 lands on (3, 1).
            var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
            for (var step = 0; step <= steps; step++)
            {
                // When both ends are the same pixel there are no steps to divide by, and that one
                // pixel is drawn.
                var along = steps == 0 ? 0 : (float)step / steps;
                texture.DrawPixel(
                    Maths.RoundToInt(Maths.Lerp(x0, x1, along)),
                    Maths.RoundToInt(Maths.Lerp(y0, y1, along)),
                    color
                );
            }
        }

        public void DrawRectangle(int x, int y, int width, int height, Color color)
        {
            texture.DrawFilledRectangle(x, y, width, 1, color);
            // The last row is y + height - 1, as the height counts the first row too: y 2 and
            // height 4 cover rows 2 to 5.
            texture.DrawFilledRectangle(x, y + height - 1, width, 1, color);
            texture.DrawFilledRectangle(x, y, 1, height, color);
            texture.DrawFilledRectangle(x + width - 1, y, 1, height, color);
        }

        public void DrawFilledRectangle(int x, int y, int width, int height, Color color)
        {
            for (var row = y; row < y + height; row++)
            {
                for (var column = x; column < x + width; column++)
                    texture.DrawPixel(column, row, color);
            }
        }

        public void DrawCircle(int x, int y, int radius, Color color) =>
            texture.Circle(x, y, radius, color, filled: false);

        public void DrawFilledCircle(int x, int y, int radius, Color color) =>
            texture.Circle(x, y, radius, color, filled: true);

        /// <summary>Recolours the pixels of the start's colour that are joined to it side by side.</summary>
        public void FloodFill(int startX, int startY, Color color)
        {
            if (!texture.Holds(startX, startY))
                return;

            var replaced = texture.GetPixel(startX, startY);
            HashSet<(int, int)> seen = [];
            Stack<(int X, int Y)> open = new([(startX, startY)]);
            while (open.TryPop(out var at))
            {
                // The bounds test comes first because GetPixel must not be asked for a pixel
                // outside. The seen set makes the fill end even when the new colour equals the
                // replaced one, since painted pixels would then still match.
                if (!texture.Holds(at.X, at.Y) || !seen.Add(at) || texture.GetPixel(at.X, at.Y) != replaced)
                    continue;
                texture.SetPixel(at.X, at.Y, color);
                foreach (var beside in new[] { (at.X - 1, at.Y), (at.X + 1, at.Y), (at.X, at.Y - 1), (at.X, at.Y + 1) })
                    open.Push(beside);
            }
        }

        /// <summary>Walks one eighth of the circle by the midpoint rule and mirrors it.</summary>
        private void Circle(int centreX, int centreY, int radius, Color color, bool filled)
        {
            // The sign of decision tells whether y stays or drops by one as x advances. Radius 3
            // visits (0, 3), (1, 3) and (2, 2), then stops because x has passed y. A negative
            // radius draws nothing.
            for (var (x, y, decision) = (0, radius, 1 - radius); x <= y; x++)
            {
                // These four pairs, each drawn to the left and right of the centre, give the eight
                // mirrored points.
                foreach (var (across, up) in new[] { (x, y), (x, -y), (y, x), (y, -x) })
                {
                    // The row runs from one mirrored point to the other with the centre column
                    // between: across 2 gives 5 pixels.
                    if (filled)
                        texture.DrawFilledRectangle(centreX - across, centreY + up, 2 * across + 1, 1, color);
                    texture.DrawPixel(centreX - across, centreY + up, color);
                    texture.DrawPixel(centreX + across, centreY + up, color);
                }
                decision += decision < 0 ? 2 * x + 3 : 2 * (x - y--) + 5;
            }
        }

        // The cast turns a negative coordinate into a huge number, so one comparison rejects both
        // ends of the range.
        private bool Holds(int x, int y) => (uint)x < texture.Width && (uint)y < texture.Height;
    }
}
