namespace Voidwright.Game;

/// <summary>The theme shop's articles.</summary>
public sealed class ThemeShopData : ActivitySet<ThemeShopDesign>;
