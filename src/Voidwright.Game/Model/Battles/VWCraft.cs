/*
 * Carries a craft's hit points, progress, position and target as attributes of a Craft element,
 * and leaves its design, slowed and rateModifier out of the XML.
 */
namespace Voidwright.Game;

/// <summary>The state of one launched craft.</summary>
[XmlRoot("Craft")]
public class VWCraft : VWObject
{
    [XmlIgnore]
    public bool slowed;

    [XmlIgnore]
    public float rateModifier = 1f;

    [XmlAttribute]
    public int CraftId { get; set; }

    [XmlAttribute("BattleHp")]
    public double Hp { get; set; }

    /// <summary>
    /// Rounded on every set to five decimals, halves away from zero: 0.123445 becomes 0.12345,
    /// where .NET's default rounding would give 0.12344.
    /// </summary>
    [XmlAttribute]
    public decimal Progress
    {
        get;
        set => field = Math.Round(value, 5, MidpointRounding.AwayFromZero);
    }

    [XmlAttribute]
    public int ArrivedFrame { get; set; }

    [XmlAttribute]
    public double PositionX { get; set; }

    [XmlAttribute]
    public double PositionY { get; set; }

    [XmlAttribute]
    public int TargetRoomId { get; set; }

    [XmlIgnore]
    public CraftDesign? CraftDesign { get; set; }
}
