/*
 * Gathers the sprite ids that ships, rooms, crew or items lead to, and drops the engine sprites
 * behind them. Each public overload flattens its designs through the matching SpriteIdsOf, which
 * follows nested records down to plain ids; the ids are then resolved to sprites and passed to
 * Drop. Repeated ids do no harm, because a sprite that is already dropped returns early.
 */
namespace Voidwright.Game;

// Freeing the textures of sprites that are no longer shown. A dropped sprite is built again at its next use.
public sealed partial class SpriteManager
{
    public void ClearNativeSpriteData()
    {
        // Both dictionaries are walked so that a sprite held by only one of them is not missed;
        // one held by both is dropped in the first pass.
        Drop(spriteDictionaryByKey.Values);
        Drop(spriteDictionaryById.Values);
    }

    public void ClearNativeSpriteData(IEnumerable<ShipDesign> ships) =>
        ClearNativeSpriteDataForSpriteIds(ships.SelectMany(SpriteIdsOf));

    public void ClearNativeSpriteData(IEnumerable<RoomDesign> rooms) =>
        ClearNativeSpriteDataForSpriteIds(rooms.SelectMany(SpriteIdsOf));

    public void ClearNativeSpriteData(IEnumerable<CharacterDesign> crew) =>
        ClearNativeSpriteDataForSpriteIds(crew.SelectMany(SpriteIdsOf));

    public void ClearNativeSpriteData(IEnumerable<ItemDesign> items) =>
        ClearNativeSpriteDataForSpriteIds(items.SelectMany(SpriteIdsOf));

    /// <summary>
    /// OfType leaves out the nulls that unknown ids give.
    /// </summary>
    public void ClearNativeSpriteDataForSpriteIds(IEnumerable<int> spriteIds) =>
        Drop(spriteIds.Select(GetSpriteById).OfType<SpriteDesign>());

    private static void Drop(IEnumerable<SpriteDesign> sprites)
    {
        // The reset also forgets a moved pivot, so the next build is centred until
        // UpdateNativeSpritePivot is called again. Sprites whose file is marked to persist are
        // passed over.
        foreach (var sprite in sprites)
            sprite.ClearNativeSpriteData(reset: true);
    }

    private static IEnumerable<int> SpriteIdsOf(ShipDesign ship) =>
        [
            ship.DoorFrameLeftSpriteId,
            ship.DoorFrameRightSpriteId,
            ship.ExteriorSpriteId,
            ship.InteriorSpriteId,
            ship.LiftSpriteId,
            ship.LogoSpriteId,
            ship.RoomFrameSpriteId,
            ship.ThrustParticleSpriteId,
        ];

    /// <summary>
    /// Beyond its own three pictures, a room reaches those of its sprite rows, with their animation
    /// frames, and those of its missile.
    /// </summary>
    private static IEnumerable<int> SpriteIdsOf(RoomDesign room) =>
        [
            room.ImageSpriteId,
            room.LogoSpriteId,
            room.ConstructionSpriteId,
            .. RoomManager.Instance.GetAllSpritesOfRoomDesign(room.RoomDesignId).SelectMany(SpriteIdsOf),
            .. SpriteIdsOf(room.MissileDesign),
        ];

    private static IEnumerable<int> SpriteIdsOf(RoomDesignSprite row) =>
        [row.SpriteId, .. SpriteIdsOf(DesignLookup.Animation(row.AnimationId))];

    private static IEnumerable<int> SpriteIdsOf(MissileDesign? missile) =>
        missile == null
            ? []
            :
            [
                .. SpriteIdsOf(missile.LaunchVwAnimation),
                .. SpriteIdsOf(missile.VwAnimation),
                .. SpriteIdsOf(missile.HitVwAnimation),
            ];

    /// <summary>
    /// Gives an empty list both for a missing animation and for one without a list of ids, so
    /// callers can spread the result unchecked.
    /// </summary>
    private static IEnumerable<int> SpriteIdsOf(VWAnimation? animation) => animation?.AnimationSpriteIds ?? [];

    private static IEnumerable<int> SpriteIdsOf(CharacterDesign? crew) =>
        crew == null ? [] : [crew.ProfileSpriteId, .. crew.CharacterParts.SelectMany(SpriteIdsOf)];

    private static IEnumerable<int> SpriteIdsOf(VWCharacterPart? part) =>
        part == null ? [] : [part.ActionSpriteId, part.StandardSpriteId];

    /// <summary>
    /// An item may come with a body part, a crew design, both or neither; the overloads for these
    /// turn null into no ids.
    /// </summary>
    private static IEnumerable<int> SpriteIdsOf(ItemDesign item) =>
        [
            item.ImageSpriteId,
            item.LogoSpriteId,
            .. SpriteIdsOf(item.CharacterPart),
            .. SpriteIdsOf(item.CharacterDesign),
        ];
}
