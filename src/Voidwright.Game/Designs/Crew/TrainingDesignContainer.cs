namespace Voidwright.Game;

/// <summary>The table of crew trainings as a document.</summary>
[XmlRoot("TrainingDesigns")]
public sealed class TrainingDesignContainer : DesignContainer<TrainingDesignContainer>
{
    [XmlElement("TrainingDesign")]
    public List<TrainingDesign> trainingDesigns = [];
}
