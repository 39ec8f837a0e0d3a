/*
 * Carries one reward record as XML attributes and gives it typed values in memory. Each date is a
 * DateTime that the serializer skips, paired with a string property that converts it under the
 * same attribute name.
 */
namespace Voidwright.Game;

/// <summary>Rewards that wait for a player in a room of the fleet's starbase.</summary>
[XmlRoot("UserFleetCollection")]
public class UserFleetCollection : VWObject
{
    [XmlAttribute]
    public int UserFleetCollectionId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int RoomId { get; set; }

    [XmlAttribute]
    public string RewardsString { get; set; } = "";

    [XmlIgnore]
    public DateTime StartDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("StartDate")]
    public string _StartDate
    {
        get => WireText.WriteSortableDate(StartDate);
        // The current date goes in as the fallback for text that cannot be read.
        set => StartDate = WireText.ReadDateOr(value, StartDate);
    }

    [XmlIgnore]
    public DateTime CollectionDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("CollectionDate")]
    public string _CollectionDate
    {
        get => WireText.WriteSortableDate(CollectionDate);
        set => CollectionDate = WireText.ReadDateOr(value, CollectionDate);
    }

    [XmlIgnore]
    public List<VWResourceGroup> Rewards
    {
        // Parsed on the first read and then kept, so a later change of RewardsString does not
        // reach the list.
        get => field ??= [.. SharedManager.ParseRewardStrings(RewardsString)];
        set;
    }
}
