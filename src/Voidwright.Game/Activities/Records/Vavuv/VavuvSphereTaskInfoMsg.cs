namespace Voidwright.Game;

/// <summary>The sphere, the state of each task and today's stage rewards.</summary>
public sealed class VavuvSphereTaskInfoMsg
{
    public string? ServerTime;
    public VavuvSphereUserInfo? Info;
    public OrderedDictionary<string, VavuvSphereTaskStatusDesign> status = [];
    public VavuvSphereTaskStageInfo? stageInfo;
}
