namespace Voidwright.Game;

/// <summary>An item of a ship in battle.</summary>
[XmlRoot("Item")]
public class VWBattleItem : VWItem
{
    public virtual VWBattleShip? VWShip => BattleManager.Instance.currentBattle?.GetBattleShipForID(ShipId);

    public BattleReport.ShipReport.ItemReport? ItemReport =>
        field ??= BattleManager.Instance.currentBattleReport?.GetItemReportByItemId(ShipId, ItemId);

    /// <summary>Can be negative. Code that holds a plain <see cref="VWItem"/> still sees the whole stack.</summary>
    public new int QuantityAvailable => Quantity - CountInUse(VWShip);
}
