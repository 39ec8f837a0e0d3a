namespace Voidwright.Game;

/// <summary>A task whose progress rose, with the value it rose from.</summary>
public sealed class TaskProgress
{
    public required VWTask task;
    public int lastProgressValue;
}
