/*
 * Gathers the Task children of a Tasks element, starting empty.
 */
namespace Voidwright.Game;

/// <summary>A player's tasks.</summary>
[XmlRoot("Tasks")]
public sealed class TaskContainer : RecordContainer<TaskContainer>
{
    [XmlElement("Task")]
    public List<VWTask> tasks = [];
}
