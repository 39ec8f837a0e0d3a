namespace Voidwright.Game;

/// <summary>A missile in flight, as a snapshot of a battle lists it.</summary>
[XmlRoot("Missile")]
public class VWMissile : VWObject
{
    [XmlAttribute]
    public int MissileId { get; set; }

    [XmlAttribute]
    public double PositionX { get; set; }

    [XmlAttribute]
    public double PositionY { get; set; }

    [XmlAttribute]
    public int TargetRoomId { get; set; }

    [XmlAttribute]
    public int MissileDesignId { get; set; }
}
