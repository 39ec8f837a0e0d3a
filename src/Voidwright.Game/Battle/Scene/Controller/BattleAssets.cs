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

        // A mission's fight is staged against the event's own sky, which the scene shows in place of the current one.
        ExtractFileIds(files, missionEvent?.BackgroundDesign);
        AddShip(files, battle.AttackingVWShip);
        AddShip(files, battle.DefendingVWShip);
        if (battle.StationShipDesignId != 0)
            ExtractFileIds(files, ShipManager.Instance.GetShipDesignById(battle.StationShipDesignId)?.ExteriorSprite);
        ExtractFileIds(files, FileDownloadCategory.BattleScene);
        return files;
    }

    /// <summary>
    /// What the opponent's view needs before the battle: both ships, the station's hull, the rewards of the mission
    /// event, the battle's sky and the battle scene's own files. The battle's reward lists and the event's sky wait
    /// for the battle scene, which downloads its whole set before it shows anything.
    /// </summary>
    public static HashSet<int> FilesBeforeBattle(VWBattle battle, VWMissionEvent? missionEvent)
    {
        HashSet<int> files = [];
        AddShip(files, battle.AttackingVWShip);
        AddShip(files, battle.DefendingVWShip);
        if (battle.StationShipDesignId != 0)
            ExtractFileIds(files, ShipManager.Instance.GetShipDesignById(battle.StationShipDesignId)?.ExteriorSprite);
        foreach (var reward in missionEvent?.RewardItems ?? [])
            ExtractFileIds(files, reward);
        ExtractFileIds(files, battle.Background);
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
        foreach (var item in ship.HeldItems)
        {
            ExtractFileIds(files, item.ItemDesign, includeContent: true);
            ExtractFileIds(files, item.Skin);
        }
    }

    /// <summary>
    /// Cuts one sprite of each of the battle's image files that is not decoded yet, one a frame while the ships are
    /// built, and readies each of those files for drawing, so that the first shot, blast or flash that shows the file
    /// neither decodes it nor makes its drawing's copy in the middle of its frame. Files that the ships' building has
    /// decoded meanwhile are readied too. The scene change that drops the sprites frees the images with them, as it
    /// frees those decoded by their first use.
    /// </summary>
    public static IEnumerator PreloadPictures(IReadOnlyCollection<int> files)
    {
        HashSet<int> taken = [];
        List<SpriteDesign> first = [];
        foreach (var sprite in SpriteManager.Instance.GetSpriteDictionaryById().Values)
        {
            if (
                files.Contains(sprite.ImageFileId)
                && sprite.ImageVwFile is { FileType: FileType.Sprite or FileType.TextureAtlas } file
                && !file.texture.Exists()
                && taken.Add(file.Id)
            )
                first.Add(sprite);
        }
        foreach (var sprite in first)
        {
            if (sprite.ImageVwFile?.texture.Exists() == false)
                _ = sprite.NativeSprite;
            sprite.ImageVwFile?.texture.OrNull()?.PrepareForDrawing();
            yield return null;
        }
    }
}
