namespace Voidwright.Game;

/// <summary>One tagged text as <see cref="Currency"/> reads it. The design id is 0 for a plain currency.</summary>
public readonly record struct CurrencyEntry(CurrencyType Type, int Amount, int DesignId);
