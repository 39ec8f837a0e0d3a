/*
 * Holds the state of one lift car as XML attributes, with its place kept both in grid and in pixel
 * coordinates.
 */
namespace Voidwright.Game;

/// <summary>The car of a ship's lift.</summary>
[XmlRoot("Lift")]
public class VWLift : VWObject
{
    [XmlAttribute]
    public int RoomId { get; set; }

    [XmlAttribute]
    public int XInGrid { get; set; }

    [XmlAttribute]
    public int YInGrid { get; set; }

    [XmlAttribute]
    public float XInPixels { get; set; }

    [XmlAttribute]
    public float YInPixels { get; set; }

    [XmlIgnore]
    public LiftStatus LiftStatus { get; set; }

    /// <summary>
    /// The serializer skips the enum and uses this text instead, which is written as the member's
    /// name, such as Moving.
    /// </summary>
    [XmlAttribute("LiftStatus")]
    public string LiftStatusString
    {
        get => LiftStatus.ToString();
        set => LiftStatus = WireText.ReadEnum<LiftStatus>(value);
    }

    [XmlAttribute]
    public double Speed { get; set; }

    [XmlAttribute]
    public int OriginRoomId { get; set; }
}
