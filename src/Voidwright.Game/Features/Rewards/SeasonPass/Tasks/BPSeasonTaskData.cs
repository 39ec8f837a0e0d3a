namespace Voidwright.Game;

/// <summary>One entry of the season pass's task lists: the task manager's own record.</summary>
public sealed class BPSeasonTaskData(VWTask task)
{
    public VWTask Task { get; } = task;
}
