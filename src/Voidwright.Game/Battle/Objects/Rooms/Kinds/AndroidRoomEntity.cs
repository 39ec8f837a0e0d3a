namespace Voidwright.Game;

/// <summary>Turns the android items that it is loaded with into crew, as many at a time as its design's range.</summary>
public sealed class AndroidRoomEntity : ReloadRoomEntity
{
    public readonly List<CharacterBattleEntity> activeAndroids = [];

    /// <summary>Whether the room's orders choose the android. The player's first choice ends that.</summary>
    public bool isMissileAI = true;

    public override int DeployCount => activeAndroids.Count;

    public override int MaxDeploy => Design.Range;

    public override bool CanDo => DeployCount < MaxDeploy && HasAvailableCrewSlots && GetAmmoCount() > 0 && base.CanDo;

    private VWBattleItem? Loaded => VWBattleRoom?.AmmoItem;

    public override int GetAmmoCount() => Math.Max(0, Loaded?.Quantity ?? 0);

    public override void RoomAction()
    {
        base.RoomAction();
        if (Loaded is not { ItemDesign.CharacterDesign: { } model } kit)
            return;
        var android = Driver.CreateTemporaryCrew(activeAndroids.Count, this, model, Ship, model.MaxCharacterLevel);
        kit.Quantity--;
        RecordUserItemUsed(1);
        activeAndroids.Add(android);
    }

    public override void CharacterDeath(CharacterEntity deadCharacterEntity) =>
        activeAndroids.RemoveAll(android => android == deadCharacterEntity);

    public override void AICheck()
    {
        if (isMissileAI)
            AISetItem();
        base.AICheck();
    }

    public override void RunCommand(VWCommand command)
    {
        if (command.CommandType != BattleCommandType.SetItem)
        {
            base.RunCommand(command);
            return;
        }

        ManualSetAmmo(
            command.ItemDesignId == 0 ? null : Ship.VWShip?.GetItemByItemDesignId(command.ItemDesignId) as VWBattleItem
        );
        IsManualItem = true;
    }

    /// <summary>Follows the first order that does not name an item that has run out. One that names none unloads the room.</summary>
    public void AISetItem()
    {
        foreach (var order in Record.setItemActionList)
        {
            if (!IsDue(order, ActionTypeKeys.SkipSetItem, ref skipItemCommands))
                continue;
            var item = ItemNamedBy(order.Action);
            if (item is { Quantity: <= 0 })
                continue;
            if (item is null || item.ItemDesignId != Loaded?.ItemDesignId)
                WieldItem(item as VWBattleItem);
            return;
        }
    }

    public void ManualSetAmmo(VWBattleItem? item)
    {
        WieldItem(item);
        isMissileAI = false;
    }

    /// <summary>Changes the load, and scales the progress by how much faster or slower the new one is built.</summary>
    public void WieldItem(VWBattleItem? item)
    {
        Record.Progress = Record.Progress * ReloadRate(item) / ReloadRate(Loaded);
        VWBattleRoom?.AmmoItem = item;

        static int ReloadRate(VWItem? kit) =>
            kit?.ItemDesign is { ReloadModifier: not 0 and var percent } ? percent : 100;
    }

    private VWItem? ItemNamedBy(ActionTypeDesign action) =>
        (action.ActionTypeParameterRelativity, action.ConditionTypeParameter) switch
        {
            (ActionTypeParameterRelativity.Absolute, ConditionTypeParameter.OrderIndex) => Ship
                .VWShip?.GetItemsByTypeAndRank(ItemType.Android, Design.ItemRank)
                .ElementAtOrDefault(action.ActionTypeParameterValue),
            (ActionTypeParameterRelativity.Highest, ConditionTypeParameter.Cost) => Ship.VWShip?.FindItemByValue(
                cheapest: false,
                Design.ManufactureType,
                Design.ItemRank
            ),
            (ActionTypeParameterRelativity.Lowest, ConditionTypeParameter.Cost) => Ship.VWShip?.FindItemByValue(
                cheapest: true,
                Design.ManufactureType,
                Design.ItemRank
            ),

            // Peers take the lowest for either, and replays must agree with them.
            (ActionTypeParameterRelativity.Highest or ActionTypeParameterRelativity.Lowest, var parameter) =>
                Ship.VWShip?.FindAndroidItemByConditionTypeParameter(
                    parameter,
                    highest: false,
                    Design.ItemRank,
                    action.ConditionParameterArgument
                ),
            _ => null,
        };
}
