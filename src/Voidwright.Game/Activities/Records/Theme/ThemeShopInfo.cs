namespace Voidwright.Game;

/// <summary>The purchases left of each theme shop article.</summary>
public sealed class ThemeShopInfo : ActivityReply<ThemeShopInfoMsg>;
