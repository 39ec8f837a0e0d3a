namespace Voidwright.Game;

/// <summary>A reward for finishing a number of daily tasks in one day.</summary>
public sealed class VavuvSphereTaskStageDesign : ActivityRow
{
    /// <summary>The tasks needed; also the argument of the claim.</summary>
    public string? TaskCompleted;
    public string? AvailableFrom;
    public string? AvailableTo;
}
