/*
 * Carries one situation as XML attributes, with a remaining count and a date span. MapFrom only
 * logs and copies nothing.
 */
namespace Voidwright.Game;

[XmlRoot("Situation")]
public partial class Situation : VWObject
{
    [XmlAttribute]
    public int SituationId { get; set; }

    [XmlAttribute]
    public int RemainingCount { get; set; }

    [XmlAttribute]
    public DateTime FromDate { get; set; }

    [XmlAttribute]
    public DateTime EndDate { get; set; }

    public void MapFrom(Situation other) => Unbuilt.Reached();
}
