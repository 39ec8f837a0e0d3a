namespace Voidwright.Game;

/// <summary>A list of active situations.</summary>
[XmlRoot("Situations")]
public sealed class SituationContainer : RecordContainer<SituationContainer>
{
    [XmlElement("Situation")]
    public List<Situation> situations = [];
}
