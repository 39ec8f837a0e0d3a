/*
 * Accepts task progress for display, but only logs the call.
 */
namespace Voidwright.Game;

public partial class TaskProgressNotification : Component
{
    public void SetTaskProgress(TaskProgress taskProgress) => Unbuilt.Reached();
}
