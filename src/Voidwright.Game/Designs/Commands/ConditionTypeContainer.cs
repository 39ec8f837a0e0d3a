namespace Voidwright.Game;

/// <summary>The table of AI conditions as a document.</summary>
[XmlRoot("ConditionTypes")]
public sealed class ConditionTypeContainer : RecordContainer<ConditionTypeContainer>
{
    [XmlElement("ConditionType")]
    public List<ConditionTypeDesign> conditionTypes = [];
}
