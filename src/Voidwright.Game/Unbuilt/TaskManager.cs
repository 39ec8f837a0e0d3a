namespace Voidwright.Game;

public partial class TaskManager : DesignManager<TaskManager>
{
    internal readonly Dictionary<int, TaskDesign> taskDesigns = [];

    public TaskDesign? GetTaskDesignById(int taskDesignId) => taskDesigns.GetValueOrDefault(taskDesignId);

    public void ParseTasks(string xml) => Unbuilt.Reached();
}
