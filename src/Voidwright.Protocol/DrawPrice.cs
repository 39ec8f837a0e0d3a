namespace Voidwright.Protocol;

/// <summary>The price of a crew draw, which grows with the crew already hired, in the currency of its base price.</summary>
/// <param name="IncreasePercent">Compounds for each step.</param>
/// <param name="CapPercent">The highest price, in percent of the base price.</param>
public readonly record struct DrawPrice(int BasePrice, int IncreasePercent, int CapPercent)
{
    private const int MostSteps = 30;
    private const int DnaPerStep = 100;

    /// <param name="countedCrew">The captain's own crew of the draw's lowest rarity or above, less the special ones.</param>
    /// <param name="dna">
    /// What the recycling rooms hold, or null for a ship without one. It keeps a price in resources up while crew are
    /// blended away.
    /// </param>
    /// <param name="isGlint">Whether the base price is in Glint, which ignores the DNA.</param>
    public int For(int countedCrew, int? dna, bool isGlint)
    {
        var grown =
            isGlint || dna is not { } held
                ? After(countedCrew)
                : Math.Max(After(countedCrew), After(held / DnaPerStep));
        var cap = (long)BasePrice * CapPercent / 100;
        return TwoLeadingDigits(int.CreateSaturating(Math.Min(grown, cap)));
    }

    private static int TwoLeadingDigits(int price) => price < 100 ? price : TwoLeadingDigits(price / 10) * 10;

    private double After(int steps) =>
        Math.Floor(Math.Pow((IncreasePercent + 100) / 100.0, Math.Min(steps, MostSteps)) * BasePrice);
}
