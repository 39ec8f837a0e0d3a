namespace Voidwright.Content;

/// <summary>The sprites that activity rows name, beside those of their rewards.</summary>
public static class ActivityIcons
{
    /// <summary>The tile of a task that counts this.</summary>
    public static SpriteRef Task(TaskGoal goal) => $"activity.task.{goal.ToString().ToLowerInvariant()}";
}
