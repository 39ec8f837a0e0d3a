/*
 * Gives a crew record its own item records, held in one ShipContents that backs both the XML list
 * and Items.
 */
using System.Collections.ObjectModel;

namespace Voidwright.Game;

/// <summary>A crew member of the player's own ship.</summary>
[XmlRoot("Character")]
public class VWMainCharacter : VWCharacter
{
    private readonly ShipContents<VWMainItem, VWItem> items = new();

    [XmlArray("Items"), XmlArrayItem("Item")]
    public ObservableCollection<VWMainItem> VWMainItems
    {
        get => items.Records;
        set => items.Records = value;
    }

    [XmlIgnore]
    public override VWItem[] Items => items.Snapshot;

    /// <summary>
    /// Keeps the ship while its id equals ShipId; otherwise reads PlayerShip again and returns it
    /// whatever its id.
    /// </summary>
    public virtual VWMainShip? VWShip => field?.ShipId == ShipId ? field : field = ShipManager.Instance.PlayerShip;

    public virtual bool CanLevelUp => CanLevelUpOn(VWShip);
}
