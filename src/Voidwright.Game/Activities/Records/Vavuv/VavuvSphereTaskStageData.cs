namespace Voidwright.Game;

/// <summary>The rewards for finishing a number of the sphere's daily tasks in a day.</summary>
public sealed class VavuvSphereTaskStageData : ActivitySet<VavuvSphereTaskStageDesign>;
