/*
 * Draws each gun once as a whole turret and once as a wreck made from that same picture. A gun
 * begins as a canvas with its barrels and fittings, and Housing then lays the mount and the
 * coloured eye over its middle and outlines the result. The finished canvases are kept in a static
 * table, which Draw reads.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The guns as they sit on the outside of a hull, pointing right, and what is left of each when it is shot away.</summary>
internal sealed class TurretArt : IArtSource
{
    private static readonly Dictionary<string, PixelCanvas> Turrets = new()
    {
        ["laser"] = Housing(
            Barrels(40, 16, 1).Plate(28, 4, 2, 8, Red, 2).Plate(32, 4, 2, 8, Red, 2).Rect(37, 6, 2, 3, Red[3]),
            Red
        ),
        ["pulse"] = Housing(Barrels(32, 16, 3).Plate(25, 2, 2, 12, Amber, 2), Amber),
        ["flak"] = Housing(Barrels(28, 16, 2), Green),
        ["cannon"] = Housing(
            Barrels(56, 18, 2).Rect(30, 8, 23, 2, Teal[3]).Plate(38, 3, 2, 12, Amber, 2).Plate(46, 3, 2, 12, Amber, 2),
            Teal
        ),
        ["battery"] = Housing(Barrels(56, 26, 3).Plate(42, 3, 4, 20, Red), Red),
        ["ion"] = Housing(Barrels(40, 22, 1).Plate(28, 4, 2, 14, Amber, 2).Sphere(30, 6, 9, 9, Teal), Violet),
        ["launcher"] = Housing(
            Barrels(40, 20, 2)
                .Plate(14, 2, 17, 16, Steel)
                .Polygon(Red[2], (33, 3), (39, 6), (33, 9))
                .Polygon(Red[2], (33, 11), (39, 14), (33, 17)),
            Red
        ),
        ["sunspear"] = Housing(
            new PixelCanvas(72, 28)
                .Polygon(Steel[2], (36, 3), (71, 12), (71, 16), (36, 25))
                .Bevel()
                .Rect(44, 13, 27, 2, Amber[3])
                .Plate(54, 6, 2, 16, Amber, 2),
            Amber
        ),
    };

    public void Draw(Sheet sheet)
    {
        foreach (var (name, turret) in Turrets)
        {
            sheet.Sprite($"turret.{name}", turret);
            // Map changes a canvas in place, so the wreck is made on a copy and the table keeps
            // the whole gun. The barrel breaks along a ragged edge: at width 40 and noise 0.5 the
            // limit is 27.2, and columns from 28 on are cleared.
            sheet.Sprite(
                $"turret.{name}.wreck",
                turret
                    .Copy()
                    .Map(
                        (x, y, _) =>
                            x > turret.Width * (0.58 + 0.2 * Patterns.Noise(0, y / 2.0)) ? Ink.Clear
                            : Patterns.Grain(x, y) < 0.03 ? Amber[2]
                            : Grey[2 + turret[x, y].R / 90]
                    )
                    .Outline()
            );
        }
    }

    private static PixelCanvas Barrels(int width, int height, int count)
    {
        var gun = new PixelCanvas(width, height);
        // Barrels share the height with a gap of one row. For height 16 and three barrels the bore
        // is 12 / 3 - 1 = 3, and they start at rows 2, 6 and 10.
        var bore = Math.Min(5, (height - 4) / count - 1);
        for (var barrel = 0; barrel < count; barrel++)
            gun.Pipe(
                width / 2,
                (height - count * (bore + 1) + 1) / 2 + barrel * (bore + 1),
                width / 2 - 2,
                bore,
                Steel
            );
        return gun;
    }

    private static PixelCanvas Housing(PixelCanvas gun, Ramp eye)
    {
        // The ball is centred on the canvas: a 40 by 16 gun gets size 14 and left 12, so it spans
        // columns 13 to 26.
        var (size, left) = (gun.Height - 2, (gun.Width - gun.Height) / 2);
        return gun.Plate(left - 3, gun.Height / 4 + 1, 8, gun.Height / 2 - 1, Steel, 0)
            .Sphere(left + 1, 1, size, size, Grey)
            .Disc(gun.Width / 2 - 1, gun.Height / 2 - 1, size / 4, Void[1])
            .Sphere(gun.Width / 2 - size / 4, gun.Height / 2 - size / 4, size / 4 * 2 - 1, size / 4 * 2 - 1, eye)
            .Outline(Void[1]);
    }
}
