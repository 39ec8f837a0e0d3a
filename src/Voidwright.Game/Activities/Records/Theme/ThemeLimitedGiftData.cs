namespace Voidwright.Game;

/// <summary>The theme's limited gifts.</summary>
public sealed class ThemeLimitedGiftData : ActivitySet<ThemeGiftItem>;
