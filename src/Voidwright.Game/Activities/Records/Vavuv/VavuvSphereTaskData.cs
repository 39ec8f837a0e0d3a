namespace Voidwright.Game;

/// <summary>The Vavuv sphere's daily tasks.</summary>
public sealed class VavuvSphereTaskData : ActivitySet<VavuvSphereTaskDesign>;
