/*
 * Gathers the ids of the asset files that ships, rooms, crew, items and skins need into a set that
 * the caller passes in. Each ExtractFileIds overload adds a design's own sprites, animations and
 * sounds, then hands nested designs to the overload for their type, as a room leads to its craft
 * and the craft to its missile. Because the target is a set, a file shared by several designs is
 * held once, and many calls can fill the same set. Walks over items also remember the items they
 * have visited.
 */
namespace Voidwright.Game;

// What ships are made of and carry.
public static partial class AssetDownloadHelper
{
    public static void ExtractFileIds(HashSet<int> fileIds, ShipDesign? ship)
    {
        if (ship is null)
            return;

        fileIds.AddSprites(
            ship.DoorFrameLeftSprite,
            ship.DoorFrameRightSprite,
            ship.ExteriorSprite,
            ship.InteriorSprite,
            ship.LiftSprite,
            ship.LogoSprite,
            ship.RoomFrameSprite,
            ship.ThrustParticleSprite,
            ship.MiniShipSprite
        );
        fileIds.AddFramesById(ship.ThrustLineAnimationId);
    }

    /// <summary>The room's own pictures and weapons, and the overlays of every level of it.</summary>
    public static void ExtractFileIds(HashSet<int> fileIds, RoomDesign? room)
    {
        if (room is null)
            return;

        var rooms = RoomManager.Instance;
        fileIds.AddSpritesById(room.ImageSpriteId, room.LogoSpriteId, room.ConstructionSpriteId);
        fileIds.AddSprites(room.Metadata?.ChargingParticleMainTexture, room.Metadata?.ChargingParticleTrailTexture);
        // Zero stands for no craft, and likewise for no missile below, so no lookup is made for
        // it.
        if (room.CraftDesignId != 0)
            ExtractFileIds(fileIds, rooms.GetCraftDesignById(room.CraftDesignId));
        if (room.MissileDesignId != 0)
            ExtractFileIds(fileIds, rooms.GetMissileDesignById(room.MissileDesignId));

        // Levels of a room share a root id. If 11, 12 and 13 have the root 11, asking for 12
        // collects the overlays of all three, but the pictures and weapons above only for 12.
        // Union puts the room in if the list lacks it, without walking it twice when it is there.
        var family = rooms
            .GetRoomDesignList()
            .Where(other => other.RootRoomDesignId == room.RootRoomDesignId)
            .Union([room]);
        foreach (var overlay in family.SelectMany(design => rooms.GetAllSpritesOfRoomDesign(design.RoomDesignId)))
            ExtractFileIds(fileIds, overlay);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, RoomDesignSprite? overlay)
    {
        if (overlay is null)
            return;

        fileIds.AddSprites(
            overlay.Sprite,
            overlay.Metadata?.CustomShieldActiveSprite,
            overlay.Metadata?.CustomShieldHitSprite,
            overlay.Metadata?.CustomEngineTrailSprite
        );
        fileIds.AddFramesById(overlay.AnimationId);
    }

    /// <summary>
    /// Needs no null check: the declared type of craft?.MissileDesign picks the missile overload
    /// even for null, and that overload returns at once.
    /// </summary>
    public static void ExtractFileIds(HashSet<int> fileIds, CraftDesign? craft)
    {
        ExtractFileIds(fileIds, craft?.MissileDesign);
        fileIds.AddSprites(craft?.Sprite);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, MissileDesign? missile)
    {
        if (missile is null)
            return;

        fileIds.AddSprites(missile.Sprite);
        fileIds.AddFrames(
            missile.VwAnimation,
            missile.HitVwAnimation,
            missile.LaunchVwAnimation,
            missile.Metadata?.VolleyAnimation,
            missile.Metadata?.VolleyLaunchAnimation
        );
        fileIds.AddSounds(missile.HitSoundFileId, missile.LaunchSoundFileId);
    }

    /// <param name="characterSpritesOnly">Leaves out the portrait and the voice.</param>
    public static void ExtractFileIds(
        HashSet<int> fileIds,
        CharacterDesign? crew,
        bool characterSpritesOnly = false,
        bool includeActionSprites = true
    )
    {
        if (crew is null)
            return;

        if (!characterSpritesOnly)
        {
            fileIds.AddSprites(crew.ProfileSprite);
            fileIds.AddSounds(crew.TapSoundFileId, crew.ActionSoundFileId);
        }
        // The flag puts null in the action sprite's place, so this relies on AddSprites to pass
        // over null entries.
        foreach (var part in crew.CharacterParts)
            fileIds.AddSprites(part.StandardSprite, includeActionSprites ? part.ActionSprite : null);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, VWCharacterPart? part) =>
        fileIds.AddSprites(part?.ActionSprite, part?.StandardSprite);

    public static void ExtractFileIds(HashSet<int> fileIds, CollectionDesign? collection)
    {
        if (collection is null)
            return;

        fileIds.AddSprites(collection.IconSprite, collection.BannerSprite, collection.AbilityIconSprite);
        fileIds.AddFrames(collection.HaloVwAnimation);
        // The meaning of Argument depends on the type: an item design id in the first case, a crew
        // design id in the second. For other types it is not looked up.
        if (collection.EnhancementType == EnhancementType.GainItemSkill)
            ExtractFileIds(fileIds, ItemManager.Instance.GetItemDesignByID(collection.Argument), includeContent: true);
        else if (collection.EnhancementType == EnhancementType.SpawnCrewSkill)
            ExtractFileIds(fileIds, CharacterManager.Instance.GetCharacterDesignByID(collection.Argument));
    }

    /// <summary>The item and its ingredients and, when asked, what it holds.</summary>
    public static void ExtractFileIds(HashSet<int> fileIds, ItemDesign? item, bool includeContent = false)
    {
        // One set serves both walks below, so an item that is an ingredient and also part of the
        // content is walked once. It starts empty for each call, so separate calls do not share
        // it.
        HashSet<int> walkedItems = [];
        fileIds.AddItem(item, walkedItems);
        // Only the item asked for has its content followed here; AddItem itself goes on to
        // ingredients alone.
        if (includeContent)
            fileIds.AddRewards(item?.Content, walkedItems);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, SkinSet? skinSet) => fileIds.AddSprites(skinSet?.Sprite);

    /// <summary>
    /// A null skin runs through as null entries, and the skin's set adds its sprite last.
    /// </summary>
    public static void ExtractFileIds(HashSet<int> fileIds, Skin? skin)
    {
        var extras = skin?.SkinDesignMetadata;
        fileIds.AddSprites(
            skin?.Sprite,
            extras?.LiftOverrideSprite,
            extras?.CustomEngineTrailSprite,
            extras?.CustomShieldActiveSprite,
            extras?.CustomShieldHitSprite
        );
        fileIds.AddFrames(skin?.Animation, extras?.VolleyAnimation, extras?.VolleyLaunchAnimation);
        ExtractFileIds(fileIds, skin?.SkinSet);
    }

    /// <summary>
    /// The item is marked before its ingredients are walked. If A needs B and B needs A, the second
    /// visit to A finds its id in the set and stops; marking it afterwards would let such a ring go
    /// on without end.
    /// </summary>
    private static void AddItem(this HashSet<int> fileIds, ItemDesign? item, HashSet<int> walkedItems)
    {
        if (item is null || !walkedItems.Add(item.ItemDesignId))
            return;

        fileIds.AddSprites(
            item.ImageSprite,
            item.LogoSprite,
            item.SkinParticleSprite,
            item.Metadata?.BackgroundSprite,
            item.CharacterDesign?.ProfileSprite
        );
        fileIds.AddFrames(item.Animation, item.ActiveAnimation, item.Metadata?.IdleAnimation);
        fileIds.AddSounds(item.SoundFileId, item.EquipSoundFileId);
        ExtractFileIds(fileIds, item.CharacterPart);
        // The portrait was added with the sprites above, so this leaves out only the crew's
        // sounds. Action sprites still come along by default.
        ExtractFileIds(fileIds, item.CharacterDesign, characterSpritesOnly: true);
        // The item's type decides which weapon is followed; a design set on an item of another
        // type is not collected.
        if (item.ItemType == ItemType.Missile)
            ExtractFileIds(fileIds, item.MissileDesign);
        else if (item.ItemType == ItemType.Craft)
            ExtractFileIds(fileIds, item.CraftDesign);
        fileIds.AddRewards(item.Ingredients, walkedItems);
    }
}
