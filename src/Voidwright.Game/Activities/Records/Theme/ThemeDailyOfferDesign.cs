namespace Voidwright.Game;

/// <summary>The daily offer: bought once, then claimed every day.</summary>
public sealed class ThemeDailyOfferDesign : ActivityRow
{
    public string? ThemeDailyGiftDesignID;
    public string? Title;
    public string? AvailableFrom;
    public string? AvailableTo;
}
