namespace Voidwright.Game;

/// <summary>The purchases left of each daily-store item.</summary>
public sealed class GlintStoreInfo : ActivityReply<OrderedDictionary<string, GlintStoreInfoItem>>;
