namespace Voidwright.Protocol;

/// <summary>
/// What the drop ship asks for its crew for hire: more the more crew of that band the captain has. A rarity is its
/// number, Common being 0.
/// </summary>
public static class CrewForHire
{
    private const int Epic = 3;
    private const int Hero = 4;
    private const int Elite = 1;
    private const int Unique = 2;
    private const int MostCounted = 24;
    private const int HighestGlintBase = 500;
    private const int HighestMineralPrice = 4_000_000;

    /// <summary>Whether a crew member of this rarity counts toward the Glint offer's band, or else the mineral offer's.</summary>
    public static bool IsHighBand(int rarity) => rarity is Epic or Hero;

    /// <summary>Whether a crew member counts toward the mineral offer's band.</summary>
    public static bool IsLowBand(int rarity) => rarity < Epic;

    /// <param name="glintSale">The Glint offer, which counts Epic and Hero crew; else the mineral offer, which counts the rest below Epic.</param>
    /// <param name="owned">The crew of that band that the captain has.</param>
    /// <param name="rarity">The rarity of the crew member for hire.</param>
    public static int Price(bool glintSale, int owned, int rarity)
    {
        var counted = Math.Min(owned, MostCounted);
        var basePrice = glintSale
            ? Math.Min((int)Math.Floor(100 * Math.Pow(1.1, counted)), HighestGlintBase)
            : (int)Math.Floor(100 * Math.Pow(1.5, counted));
        var factor = (glintSale, rarity) switch
        {
            (false, Elite) or (true, Epic) => 2,
            (false, Unique) or (true, Hero) => 5,
            _ => 1,
        };
        var price = TwoDigits((long)basePrice * factor);
        return glintSale ? (int)price : (int)Math.Min(price, HighestMineralPrice);
    }

    /// <summary>Keeps the two leading digits, the rest becoming zeros.</summary>
    private static long TwoDigits(long price)
    {
        if (price < 1)
            return price;
        var digits = (int)Math.Floor(Math.Log10(price) + 1);
        if (digits < 3)
            return price;
        var step = (long)Math.Pow(10, digits - 2);
        return price / step * step;
    }
}
