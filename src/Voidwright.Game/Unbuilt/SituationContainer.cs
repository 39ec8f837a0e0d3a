/*
 * Wraps the Situation elements found directly under a Situations root.
 */
namespace Voidwright.Game;

[XmlRoot("Situations")]
public partial class SituationContainer : RecordContainer<SituationContainer>
{
    [XmlElement("Situation")]
    public List<Situation> situations = [];
}
