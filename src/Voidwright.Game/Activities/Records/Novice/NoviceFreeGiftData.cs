namespace Voidwright.Game;

/// <summary>The zero-price gifts.</summary>
public sealed class NoviceFreeGiftData : NoviceStaticData<FreeGiftDesign>;
