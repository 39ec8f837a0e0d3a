namespace Voidwright.Game;

/// <summary>The player's daily offer.</summary>
public sealed class ThemeDailyOfferInfo : ActivityReply<ThemeDailyOfferInfoMsg>;
