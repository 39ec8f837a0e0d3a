namespace Voidwright.Game;

/// <summary>Every prize of the lottery, for their pictures.</summary>
public sealed class StarrySkyTreasurePoolListData : ActivitySet<StarrySkyTreasurePoolListDesign>;
