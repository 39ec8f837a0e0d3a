namespace Voidwright.Protocol;

/// <summary>So many units of one design of ammunition, each of which takes <paramref name="Space"/>.</summary>
public readonly record struct AmmoLine(int DesignId, int Rank, int Space, int Quantity);
