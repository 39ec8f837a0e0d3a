namespace Voidwright.Game;

/// <summary>The theme's daily offer.</summary>
public sealed class ThemeDailyOfferData : ActivitySet<ThemeDailyOfferDesign>;
