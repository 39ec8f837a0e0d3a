/*
 * Builds item and craft pictures from ramps and sizes the caller passes in. A shape is one chain
 * of drawing calls on a new canvas, and later calls paint over earlier ones, so the order of a
 * chain is its depth from back to front. Many chains begin with Blank, but Missile, Star and the
 * three craft size their own canvases, so a caller who needs 24 by 24 must centre those, as
 * Warhead and Sticker do.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The shapes that several items and emblems share. Each is 24 pixels square and not yet outlined.</summary>
internal static class Wares
{
    /// <summary>
    /// Makes a new canvas on each read. The drawing calls change the canvas they are called on, so
    /// a single shared blank would collect the paint of several wares.
    /// </summary>
    public static PixelCanvas Blank => new(24, 24);

    /// <summary>
    /// Everything is placed from length and girth. At 22 and 6 the canvas is 22 by 8, the body
    /// covers x 2 to 16, and the nose starts at 16 and ends in a tip at (22, 4). The tail fins go
    /// first so that the body hides their middle.
    /// </summary>
    public static PixelCanvas Missile(Ramp head, int length = 22, int girth = 6) =>
        new PixelCanvas(length, girth + 2)
            .Polygon(head[1], (0, 0), (length / 3.0, girth / 2.0 + 1), (0, girth + 2))
            .Pipe(2, 1, length - girth - 1, girth, Steel)
            .Polygon(
                head[2],
                (length - girth, 1),
                (length - girth / 2.0, 1.5),
                (length, girth / 2.0 + 1),
                (length - girth / 2.0, girth + 0.5),
                (length - girth, girth + 1)
            )
            .Rect(length - girth, 2, girth / 2, 1, head[3])
            .Rect(length - girth - 3, 1, 1, girth, head[2]);

    public static PixelCanvas Warhead(Ramp head) => Missile(head).Centred(24, 24).Rotated(-45);

    public static PixelCanvas Chest(Ramp body, Ramp straps) =>
        Blank
            .RoundRect(2, 5, 20, 9, 3, body[2])
            .Rect(4, 5, 16, 1, body[3])
            .Plate(2, 11, 20, 10, body)
            .Rect(2, 11, 20, 1, body[0])
            .Rect(3, 16, 18, 1, body[0])
            .Plate(4, 5, 3, 16, straps, 2)
            .Plate(17, 5, 3, 16, straps, 2)
            .Plate(10, 9, 4, 6, straps, 2)
            .Rect(11, 11, 2, 2, Void[1]);

    public static PixelCanvas Book(Ramp cover) =>
        Blank
            .Plate(4, 2, 16, 19, cover)
            .Rect(4, 2, 2, 19, cover[0])
            .Rect(6, 18, 14, 2, White)
            .Rect(6, 19, 14, 1, Steel[3])
            .Rect(15, 19, 2, 4, Red[2]);

    /// <summary>
    /// The handle's ring is drawn first because the body, which reaches x 16, must cover its left
    /// part. The drink is inset a pixel all round inside the rim.
    /// </summary>
    public static PixelCanvas Cup(Ramp glaze, Ink drink) =>
        Blank
            .Ring(14, 11, 8, 8, glaze[2], 2)
            .Pipe(4, 9, 13, 12, glaze, upright: true)
            .Ellipse(4, 7, 13, 5, glaze[3])
            .Ellipse(5, 8, 11, 3, drink)
            .Polyline(Steel[3], (8, 5), (7, 4), (8, 2))
            .Polyline(Steel[3], (13, 5), (12, 3), (13, 1));

    /// <summary>
    /// The liquid's sphere sits one pixel inside the glass ellipse on all sides, and that gap is
    /// what shows as the glass wall.
    /// </summary>
    public static PixelCanvas Flask(Ramp liquid) =>
        Blank
            .Rect(9, 4, 6, 6, Steel[3])
            .Ellipse(4, 7, 16, 15, Steel[3])
            .Sphere(5, 8, 14, 13, liquid)
            .Plate(9, 1, 6, 3, Skin, 2)
            .Rect(8, 4, 8, 1, White)
            .Rect(8, 11, 2, 2, White);

    public static PixelCanvas Sack(Ramp cloth) =>
        Blank
            .Sphere(3, 9, 18, 13, cloth)
            .Polygon(cloth[2], (5, 7), (19, 7), (15, 11), (9, 11))
            .Rect(8, 11, 8, 1, Amber[3]);

    public static PixelCanvas Scroll() =>
        Blank
            .Rect(5, 3, 14, 18, Skin[3])
            .Pipe(3, 2, 17, 3, Skin)
            .Pipe(4, 19, 17, 3, Skin)
            .Paint(7, 7, 10, 7, (_, y) => y % 3 == 1 ? Skin[1] : Ink.Clear)
            .Disc(15, 16, 2, Red[2]);

    /// <summary>
    /// The pattern is asked about canvas positions, x 4 to 19 and y 5 to 18, not offsets from the
    /// corner of the swatch.
    /// </summary>
    public static PixelCanvas Swatch(Func<int, int, Ink> pattern) =>
        Blank.Plate(2, 3, 20, 18, Steel, 2).Paint(4, 5, 16, 14, pattern);

    public static PixelCanvas Star(int size, Ramp ramp, int points = 5, double waist = 0.45) =>
        new PixelCanvas(size, size)
            .Polygon(
                ramp[2],
                [
                    .. Enumerable
                        .Range(0, 2 * points)
                        .Select(corner =>
                        {
                            // Even corners are tips at full radius and odd ones are pulled in by
                            // waist. Angles run clockwise from straight up: at size 24 with 5
                            // points, corner 0 is (12, 0) and corner 1, at 36 degrees with reach
                            // 5.4, is about (15.2, 7.6).
                            var (reach, angle) = (
                                size / 2.0 * (corner % 2 == 0 ? 1 : waist),
                                Math.PI * corner / points
                            );
                            return (size / 2.0 + reach * Math.Sin(angle), size / 2.0 - reach * Math.Cos(angle));
                        }),
                ]
            )
            .Bevel();

    /// <summary>A die-cut white rim around a picture.</summary>
    public static PixelCanvas Sticker(PixelCanvas picture) => picture.Centred(24, 24).Outline(White).Outline(White);

    /// <summary>A small craft, 28 by 16, flying right.</summary>
    public static PixelCanvas Fighter() =>
        new PixelCanvas(28, 16)
            .Polygon(Amber[2], (3, 1), (7, 1), (14, 7), (5, 7))
            .Polygon(Amber[1], (3, 15), (7, 15), (14, 9), (5, 9))
            .Polygon(Steel[3], (3, 5), (17, 5), (27, 9), (17, 11), (3, 11))
            .Rect(3, 9, 18, 2, Steel[1])
            .Polygon(Teal[2], (13, 6), (15, 3), (19, 4), (21, 7))
            .Rect(6, 5, 2, 6, Void[2])
            .Rect(10, 5, 2, 6, Void[2])
            .Rect(1, 7, 2, 3, Teal[3]);

    public static PixelCanvas Bomber() =>
        new PixelCanvas(28, 16)
            .Polygon(Red[2], (2, 1), (6, 1), (10, 6), (3, 6))
            .Sphere(10, 6, 16, 9, Amber)
            .Pipe(3, 4, 21, 6, Steel)
            .Polygon(Amber[2], (23, 4), (27, 8), (23, 10))
            .Rect(17, 4, 5, 2, Teal[2])
            .Plate(7, 7, 9, 2, Red)
            .Rect(1, 6, 2, 3, Amber[3]);

    /// <summary>
    /// The two dark bands on the cone shorten from 9 to 5 pixels to follow its taper, so they must
    /// change with the cone's points.
    /// </summary>
    public static PixelCanvas Ram() =>
        new PixelCanvas(28, 16)
            .Polygon(Violet[1], (2, 2), (12, 8), (2, 14))
            .Sphere(5, 3, 13, 11, Steel)
            .Polygon(Steel[3], (16, 3), (27, 8.5), (16, 14))
            .Line(18, 4, 18, 12, Steel[0])
            .Line(21, 6, 21, 10, Steel[0])
            .Disc(11, 8, 2, Red[2]);
}
