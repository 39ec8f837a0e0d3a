namespace Voidwright.Game;

/// <summary>The player's continuous purchase.</summary>
public sealed class ContinuePurchaseInfo : ActivityReply<ContinuePurchaseInfoMsg>;
