namespace Voidwright.Game;

/// <summary>A running activity, of which the client knows only the icon.</summary>
[XmlRoot("Activity")]
public class Activity : VWObject
{
    [XmlElement]
    public int IconSpriteId { get; set; }

    /// <summary>The caption of the activity's button on the home ship.</summary>
    [XmlIgnore]
    public string _name = "";

    [XmlIgnore]
    public ChinaActivityType _activityType;

    [XmlIgnore]
    public int _activityID;

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);
}
