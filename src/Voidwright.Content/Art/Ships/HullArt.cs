/*
 * Turns the ships of one style into textures, miniatures and shared fittings. Draw picks the ships
 * whose logo key names the style, has each painted by the Paint of the subclass, and then takes
 * the fittings' sprite ids from the first ship. Exterior runs the same painting for a single ship
 * without a sheet.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The hulls of one style, with the fittings that all of them share.</summary>
internal abstract class HullArt(string style, Ramp metal, Ramp fire) : IArtSource
{
    private static readonly GlowScale FlameGlow = new(0.68, 0.45, 0.2, 0);

    public const int FlameFrames = 4;

    /// <summary>24 pixels square.</summary>
    protected abstract PixelCanvas Emblem { get; }

    public void Draw(Sheet sheet)
    {
        var ships = Catalog
            .Starter.All<ShipRow>()
            .Where(ship => ship.LogoSpriteId.Key == $"ship.{style}.emblem")
            .ToList();
        // Ships are painted in parallel, so Paint must not change state that ships share.
        // AsOrdered keeps the catalogue order, and ToList finishes the painting before the sheet
        // is touched, by one thread.
        foreach (var (ship, outside, inside, miniature) in ships.AsParallel().AsOrdered().Select(Pictures).ToList())
        {
            sheet.Texture(ship.ExteriorSpriteId, outside);
            sheet.Texture(ship.InteriorSpriteId, inside);
            sheet.Sprite(ship.MiniShipSpriteId, miniature);
        }

        // Fails if no ship has the style, so a style needs at least one in the catalogue.
        var any = ships[0];
        sheet.Sprite(any.LogoSpriteId, Emblem);
        sheet.Sprite(
            any.RoomFrameSpriteId,
            new PixelCanvas(12, 12).Frame(0, 0, 12, 12, Black).Rect(1, 1, 2, 1, metal[2]).Rect(9, 1, 2, 1, metal[2])
        );
        sheet.Sprite(any.LiftSpriteId, LiftCar());
        sheet.Sprite(any.DoorFrameLeftSpriteId, DoorPost(3));
        sheet.Sprite(any.DoorFrameRightSpriteId, DoorPost(4).Shade(0, 0, 4, 36, -1));
        sheet.Sprite(
            any.ThrustParticleSpriteId,
            new PixelCanvas(4, 4).Ellipse(0, 0, 4, 4, fire[2]).Rect(1, 1, 2, 2, fire[3])
        );
        sheet.Animation(any.ThrustLineAnimationId, 12, FlameFrames, Flame);
    }

    public PixelCanvas Exterior(ShipRow ship)
    {
        var hull = new HullPainter(ship);
        Paint(hull, ship);
        return hull.Canvas;
    }

    protected abstract void Paint(HullPainter hull, ShipRow ship);

    private (ShipRow, PixelCanvas, PixelCanvas, PixelCanvas) Pictures(ShipRow ship)
    {
        var hull = new HullPainter(ship);
        Paint(hull, ship);
        return (ship, hull.Canvas, hull.CutAway(metal), hull.Miniature(3));
    }

    private PixelCanvas LiftCar() =>
        new PixelCanvas(25, 25)
            .Rect(3, 2, 19, 21, Amber[3].Fade(0.16))
            .Plate(2, 0, 21, 3, metal)
            .Plate(2, 22, 21, 3, metal)
            .Rect(2, 3, 1, 19, metal[2])
            .Rect(22, 3, 1, 19, metal[0])
            .Rect(9, 3, 7, 1, Amber[3])
            .Paint(3, 23, 19, 1, (x, _) => x % 4 < 2 ? Amber[2] : Black);

    private PixelCanvas DoorPost(int width) =>
        new PixelCanvas(width, 36).Plate(0, 0, width, 36, metal).Rect(0, 0, width, 1, Black).Rect(1, 4, 1, 3, fire[3]);

    public PixelCanvas Flame(int frame) =>
        PixelCanvas.Generate(
            60,
            24,
            (x, y) =>
            {
                // The flame is rooted at the right and points left. Its length flickers through
                // 54, 59, 57 and 55 over frames 0 to 3.
                var reach = (60.0 - x) / (54 + frame * 5 % 7);
                // Reach passes 1 beyond the tip, hence the Max before the root. The ripple moves a
                // quarter turn each frame, so four frames close the loop.
                var girth =
                    11 * Math.Sqrt(Math.Max(0, 1 - reach)) * (1 - reach * 0.45)
                    + Math.Sin(x * 0.55 + frame * Math.PI / 2) * reach * 1.4;
                // The test keeps a girth of zero or less out of the division.
                var heat = girth <= 0 ? 0 : (1 - Math.Abs(y - 11.5) / girth) * (1.15 - reach * 0.7);
                return FlameGlow.Tone(heat, fire[3], fire[2], fire[1].Fade(0.7));
            }
        );
}
