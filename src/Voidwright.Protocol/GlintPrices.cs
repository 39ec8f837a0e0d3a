namespace Voidwright.Protocol;

/// <summary>What resources, items and waiting time cost in Glint. A discount is a membership's, in percent.</summary>
public static class GlintPrices
{
    /// <summary>A timer with at most so many seconds left can be finished for nothing, where the caller allows it.</summary>
    public const int FreeSeconds = 300;

    private const double Exponent = 0.73;
    private const double InverseExponent = 1.36986301369863;

    /// <summary>A fleet's station pays so many times a captain's price.</summary>
    public const int StationFactor = 8;
    private const int ItemMarkUpPercent = 120;

    /// <summary>The price of so much gas, minerals or supplies. A fleet's station gets no discount.</summary>
    public static int OfResources(int amount, bool isStation = false, int discount = 0) =>
        OnCurve(amount / 100.0, isStation, isStation ? 0 : discount);

    /// <summary>The price of finishing a timer now.</summary>
    public static int OfTime(double seconds, bool isStation = false, int discount = 0) =>
        OnCurve(seconds / 60, isStation, discount);

    /// <summary>The price of items: the market's, or the game's own where the market has none, marked up.</summary>
    public static int OfItems(int quantity, int marketPrice, int ourPrice) =>
        int.CreateSaturating((long)quantity * (marketPrice >= 1 ? marketPrice : ourPrice) * ItemMarkUpPercent / 100);

    /// <summary>The amount of gas or minerals that so much Glint is worth.</summary>
    public static int ResourcesWorth(int glint, bool isStation = false, int discount = 0)
    {
        var amount =
            Math.Floor(Math.Pow(Math.Max(0, isStation ? glint / StationFactor : glint), InverseExponent)) * 100;
        return Discounted(amount, isStation ? 0 : discount);
    }

    private static int OnCurve(double units, bool isStation, int discount)
    {
        var price = Math.Floor(Math.Pow(Math.Max(0, units), Exponent)) + 1;
        return Math.Max(1, Discounted(isStation ? price * StationFactor : price, discount));
    }

    private static int Discounted(double amount, int discount) => (int)((100 - discount) / 100.0 * amount);
}
