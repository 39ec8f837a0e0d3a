namespace Voidwright.Game;

/// <summary>The levels of the Vavuv sphere.</summary>
public sealed class VavuvSphereData : ActivitySet<VavuvSphereDesign>;
