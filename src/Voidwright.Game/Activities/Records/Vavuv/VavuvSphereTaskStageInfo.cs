namespace Voidwright.Game;

/// <summary>Today's finished tasks and the stage rewards claimed.</summary>
public sealed class VavuvSphereTaskStageInfo
{
    public int curTaskCompleted;
    public int TaskTotal;
    public List<string> rewardedStage = [];
}
