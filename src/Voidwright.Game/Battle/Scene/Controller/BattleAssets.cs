using static Voidwright.Game.AssetDownloadHelper;

namespace Voidwright.Game;

/// <summary>Works out which asset files a battle shows.</summary>
public static class BattleAssets
{
    public static HashSet<int> FilesOf(VWBattle battle, VWMissionEvent? missionEvent)
    {
        HashSet<int> files = [];
        VWResourceGroup[] rewards =
        [
            .. battle.AttackerWinRewards,
            .. battle.AttackerLoseRewards,
            .. battle.DefenderWinRewards,
            .. battle.DefenderLoseRewards,
            .. missionEvent?.RewardItems ?? [],
        ];
        foreach (var reward in rewards)
        {
            ExtractFileIds(files, reward);
            if (reward.resourceType == CurrencyType.Character)
                ExtractFileIds(files, CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId));
        }

        AddShip(files, battle.AttackingVWShip);
        AddShip(files, battle.DefendingVWShip);
        if (battle.StationShipDesignId != 0)
            ExtractFileIds(files, ShipManager.Instance.GetShipDesignById(battle.StationShipDesignId)?.ExteriorSprite);
        ExtractFileIds(files, FileDownloadCategory.BattleScene);
        return files;
    }

    public static void AddShip(HashSet<int> files, VWShip? ship)
    {
        if (ship is null)
            return;
        ExtractFileIds(files, ship.ShipDesign);
        if (ship.AllianceId != 0)
            ExtractFileIds(files, ship.AllianceSprite);
        foreach (var room in ship.Rooms)
        {
            ExtractFileIds(files, room.RoomDesign);
            ExtractFileIds(files, room.CurrentSkin);
        }

        foreach (var member in ship.Characters)
            ExtractFileIds(files, member.CharacterDesign);
        foreach (var item in ship.Items)
        {
            ExtractFileIds(files, item.ItemDesign, includeContent: true);
            ExtractFileIds(files, item.Skin);
        }
    }
}
