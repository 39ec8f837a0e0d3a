/*
 * Finds which shield and engine rooms change the ship's look. The look-ups start from BuiltRooms
 * and split rooms by CurrentSkinId, where 0 means no skin. Skinned rooms are resolved through
 * SkinWithMetadata and unskinned engines through InteriorSprite, which the shield look-up also
 * falls back on. The two HasEngineCosmetic overloads cover skinned and unskinned engines, so a
 * caller needs both for the full picture.
 */
namespace Voidwright.Game;

public partial class VWShip
{
    /// <summary>Whether a skinned shield room gives the bubble its own look, and the sprites that it gives.</summary>
    public bool HasComesticShield(out SpriteDesign? activeShield, out SpriteDesign? hitShield)
    {
        activeShield = hitShield = null;
        var found = false;
        var skinned = BuiltRooms(RoomType.Shield).Where(room => room.CurrentSkinId != 0);
        // Order matters: among skins with metadata, the room with the lower root design id gives
        // its sprites first.
        foreach (var room in skinned.OrderBy(room => room.RoomDesign?.RootRoomDesignId))
        {
            if (SkinWithMetadata(room) is { } skin)
            {
                found = true;
                // Each sprite is filled separately, so one skin can give the active shield and a
                // later one the hit shield.
                activeShield ??= skin.SkinDesignMetadata?.CustomShieldActiveSprite;
                hitShield ??= skin.SkinDesignMetadata?.CustomShieldHitSprite;
                if (activeShield != null && hitShield != null)
                    break;
            }
            else if (InteriorSprite(room)?.Metadata is { } metadata)
            {
                // A room whose skin has no metadata falls back on its interior sprite, which sets
                // both results, even to null, and ends the search.
                activeShield = metadata.CustomShieldActiveSprite;
                hitShield = metadata.CustomShieldHitSprite;
                return true;
            }
        }
        // This can be true with both sprites null, when the skins found have metadata but no
        // shield sprites.
        return found;
    }

    /// <summary>The engine rooms' skins that can change the thrusters.</summary>
    public bool HasEngineCosmetic(out List<Skin> skins)
    {
        skins =
        [
            .. BuiltRooms(RoomType.Engine)
                .Where(room => room.CurrentSkinId != 0)
                .Select(SkinWithMetadata)
                .OfType<Skin>(),
        ];
        return skins.Count > 0;
    }

    /// <summary>The sprites of unskinned engine rooms that can change the thrusters.</summary>
    public bool HasEngineCosmetic(out List<RoomDesignSprite> roomDesignSprites)
    {
        var unskinned = BuiltRooms(RoomType.Engine).Where(room => room.CurrentSkinId == 0);
        roomDesignSprites =
        [
            .. unskinned.Select(InteriorSprite).OfType<RoomDesignSprite>().Where(sprite => sprite.Metadata != null),
        ];
        return roomDesignSprites.Count > 0;
    }

    private static Skin? SkinWithMetadata(VWRoom room) =>
        UserManager.Instance.GetSkinBySkinId(room.CurrentSkinId) is { Metadata.Length: > 0 } skin ? skin : null;

    private static RoomDesignSprite? InteriorSprite(VWRoom room) =>
        RoomManager
            .Instance.GetRoomDesignSpritesWithRoomDesignId(room.RoomDesignId)
            .Find(sprite => sprite.RoomSpriteType == RoomSpriteType.Interior);

    /// <summary>
    /// A room with construction time left is out, whatever its status.
    /// </summary>
    private IEnumerable<VWRoom> BuiltRooms(RoomType type) =>
        Rooms.Where(room =>
            room.RoomType == type && room.RoomStatus != RoomStatus.Inventory && room.ConstructionTimeRemaining <= 0
        );
}
