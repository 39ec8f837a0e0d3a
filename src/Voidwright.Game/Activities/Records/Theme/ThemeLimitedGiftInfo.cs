namespace Voidwright.Game;

/// <summary>The purchases left of each limited gift.</summary>
public sealed class ThemeLimitedGiftInfo : ActivityReply<ThemeLimitedGiftInfoMsg>;
