namespace Voidwright.Game;

/// <summary>The table of AI actions as a document.</summary>
[XmlRoot("ActionTypes")]
public sealed class ActionTypeContainer : RecordContainer<ActionTypeContainer>
{
    [XmlElement("ActionType")]
    public List<ActionTypeDesign> actionTypes = [];
}
