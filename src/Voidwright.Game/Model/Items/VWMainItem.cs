namespace Voidwright.Game;

/// <summary>An item of the player's own ship, which knows how much of its stack is in use.</summary>
[XmlRoot("Item")]
public class VWMainItem : VWItem
{
    public virtual VWMainShip? VWShip => field?.ShipId == ShipId ? field : field = ShipManager.Instance.PlayerShip;

    public override int QuantityAvailable => Math.Max(0, Quantity - CountInUse(VWShip));

    /// <summary>Whether this is equipment at all; no crew member need have the slot for it.</summary>
    public virtual bool CanBeWorn => ItemDesign is { IsGear: true };
}
