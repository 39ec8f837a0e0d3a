namespace Voidwright.Game;

public partial class TaskManager : DesignManager<TaskManager>
{
    public TaskDesign? GetTaskDesignById(int taskDesignId) => Unbuilt.Reached<TaskDesign?>();

    public void ParseTasks(string xml) => Unbuilt.Reached();
}
