namespace Voidwright.Content;

using static Palette;

/// <summary>The pictures of the news, the frames and icons of the captain's log's lines.</summary>
internal sealed class NewsArt : IArtSource
{
    public const int Width = 192;
    public const int Height = 96;

    // The widest that a hull may be drawn in a picture.
    private const int HullRoom = 150;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite(NewsItems.Picture("crew"), Crew());
        sheet.Sprite(NewsItems.Picture("hulls"), Hulls());
        sheet.Sprite(NewsItems.Picture("beacons"), Beacons());

        // Plain news, a countdown, and something that starts or ends today.
        sheet.Sprite("NewsFrame01", Frames.Card(Void[2], Steel[0]));
        sheet.Sprite("NewsFrame02", Frames.Card(Teal[0].Fade(0.6).Over(Void[1]), Teal[1]));
        sheet.Sprite("NewsFrame03", Frames.Card(Amber[0].Fade(0.6).Over(Void[1]), Amber[2]));

        sheet.Sprite("NewsTourIcon", Icons.Trophy);
        sheet.Sprite("NewsBPIcon", Icons.Medal);
        sheet.Sprite("trophyIcon", Icons.Trophy.Recoloured(Amber, Steel));
        sheet.Sprite("newMenuCharacterButtonIcon", Icons.Crew);
        sheet.Sprite("SummaryIcon_Training", Icons.Training);
        sheet.Sprite("SummaryIcon_Market", Icons.Shop);
        sheet.Sprite("SummaryIcon_Mine", Icons.Mineral);
    }

    private static PixelCanvas Sky(int seed, Ramp nebula, Ramp wisps)
    {
        var sky = Heavens.Sky(Width, Height, nebula, wisps, seed);
        return Heavens.Stars(sky, seed + 1);
    }

    /// <summary>The yard's engineer and her cat, out on a spacewalk above a green world.</summary>
    private static PixelCanvas Crew() =>
        Sky(11, Violet, Teal)
            .Stamp(
                Heavens
                    .Planet(60, Teal[3], (u, v) => SpaceArt.Living(u * 1.7, v * 1.7, seaLevel: 0.54))
                    .Cropped(0, 0, 121, 40),
                Width - 121,
                Height - 40
            )
            .StampCentred(Spacewalkers.Engineer(), -28, -6)
            .StampCentred(Spacewalkers.Cat(), 34, 10)
            .Frame(0, 0, Width, Height, Void[0]);

    /// <summary>A new hull out of the yard, its engines lit, before an amber moon.</summary>
    private static PixelCanvas Hulls()
    {
        var yard = new FederationHullArt();
        var hull = yard.Exterior(Catalog.Starter.Get<ShipRow>(ShipIds.Of(Faction.Federation, 1)));
        var shrink = (hull.Width + HullRoom - 1) / HullRoom;
        return Sky(23, Amber, Violet)
            .Stamp(Heavens.Planet(22, Amber[3], (_, v) => (Amber, 0.4 + 0.6 * Patterns.Noise(0, v * 5 + 9))), 140, 8)
            .StampCentred(hull.Resized(hull.Width / shrink, hull.Height / shrink), -8, 6)
            .Frame(0, 0, Width, Height, Void[0]);
    }

    /// <summary>A beacon on its rock, relit, with the dark lanes behind it.</summary>
    private static PixelCanvas Beacons() =>
        Sky(37, Teal, Violet)
            .Stamp(SpaceArt.Beacon().Cropped(24, 0, Width, Height))
            .Frame(0, 0, Width, Height, Void[0]);
}

/// <summary>The pictures that a bulletin of the day may be told with, by the ids of their sprites.</summary>
public static class NewsPictures
{
    public static int Crew => NewsItems.Picture("crew").Id;

    public static int Hulls => NewsItems.Picture("hulls").Id;

    public static int Beacons => NewsItems.Picture("beacons").Id;
}
