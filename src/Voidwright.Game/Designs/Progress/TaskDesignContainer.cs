namespace Voidwright.Game;

/// <summary>The table of tasks as a document.</summary>
[XmlRoot("TaskDesigns")]
public sealed class TaskDesignContainer : DesignContainer<TaskDesignContainer>
{
    [XmlElement("TaskDesign")]
    public List<TaskDesign> taskDesigns = [];
}
