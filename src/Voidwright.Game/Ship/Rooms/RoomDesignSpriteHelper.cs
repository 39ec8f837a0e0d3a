/*
 * Works out which sprites and animations a room view shows for a design, a skin and the ship's
 * race. SetRoomDesignSprites first settles the skin set, reference design and race, then offers
 * the race's sprite rows to TakeRow, where the first row to fill a slot wins and a matching skin
 * replaces the row's own picture. Results stay in the public fields, and some are also written to
 * the view. Nothing clears the slots between calls, so each change of design needs a new helper.
 */
namespace Voidwright.Game;

/// <summary>Chooses the pictures of a room view that takes on another design or skin.</summary>
public sealed class RoomDesignSpriteHelper
{
    public SpriteDesign? logoSprite;
    public SpriteDesign? interiorSprite;
    public SpriteDesign? exteriorSprite;
    public SpriteDesign? interiorDestroyedSprite;
    public SpriteDesign? exteriorDestroyedSprite;
    public SpriteDesign? constructionSprite;
    public VWAnimation? interiorAnim;
    public VWAnimation? interiorActivateAnim;
    public VWAnimation? exteriorActivateAnim;

    /// <summary>
    /// Zero means that no row has filled the slot yet; TakeRow tests for it and SpriteOrNone turns
    /// it into null.
    /// </summary>
    private int exteriorSpriteID;
    private int interiorDestroyedSpriteID;
    private int exteriorDestroyedSpriteID;
    private int skinSetId;
    private int referenceId;
    private int raceId;

    /// <summary>Gives the room's record the skin, and its view the exterior, destroyed and activation pictures.</summary>
    public void SetRoomDesignSprites(VWShip ship, RoomEntity roomEntity, RoomDesign design, int skinId)
    {
        if (roomEntity.Room is { } room)
            (room.PreviousSkinId, room.CurrentSkinId) = (room.CurrentSkinId, skinId);

        // A skin made for another level of the room brings that level's look with it.
        var skin = UserManager.Instance.GetSkinBySkinId(skinId);
        var look = skin?.RoomDesign ?? design;
        (skinSetId, referenceId, raceId) = (skin?.SkinSetId ?? 0, look.RoomDesignId, RoomManager.RaceOf(ship));

        // SkinOfSprite reads skinSetId, referenceId and raceId, so the line above has to run
        // first.
        var interiorSkin = SkinOfSprite(SpriteType.Interior, look.ImageSpriteId);
        (interiorSprite, interiorAnim) = (interiorSkin?.Sprite, interiorSkin?.Animation);
        var used = 0;
        foreach (var row in RoomManager.Instance.GetRoomDesignSpritesForRace(design.RoomDesignId, raceId))
        {
            // Only rows that were used count towards the limit. Of the rows Exterior, Exterior,
            // Interior the second is refused once the first has set an id, so it does not raise
            // the count.
            if (
                TakeRow(row, roomEntity, hasInteriorSkin: interiorSkin is not null)
                && ++used == RoomManager.MostSpriteRowsUsed
            )
                break;
        }

        // Still null here when neither the skin nor a row gave a sprite.
        interiorSprite ??= look.InteriorSprite;
        (constructionSprite, logoSprite) = (look.ConstructionSprite, look.LogoSprite);
        roomEntity.exteriorSprite = exteriorSprite = SpriteOrNone(exteriorSpriteID);
        roomEntity.interiorDestroyedSprite = interiorDestroyedSprite = SpriteOrNone(interiorDestroyedSpriteID);
        roomEntity.exteriorDestroyedSprite = exteriorDestroyedSprite = SpriteOrNone(exteriorDestroyedSpriteID);
    }

    private static SpriteDesign? SpriteOrNone(int spriteId) => spriteId == 0 ? null : DesignLookup.Sprite(spriteId);

    /// <returns>Whether the row was used.</returns>
    private bool TakeRow(RoomDesignSprite row, RoomEntity roomEntity, bool hasInteriorSkin)
    {
        switch (row.RoomSpriteType)
        {
            case RoomSpriteType.Interior when interiorSprite is null:
                // An interior skin without a sprite still uses the row up, but its own animation
                // is kept and the sprite is left to the fallback in SetRoomDesignSprites.
                if (!hasInteriorSkin)
                    (interiorSprite, interiorAnim) = (row.Sprite, RoomManager.AnimationOf(null, row));
                return true;
            case RoomSpriteType.Exterior when exteriorSpriteID == 0:
                exteriorSpriteID = SpriteIdOf(SpriteType.Exterior, row);
                return true;
            case RoomSpriteType.InteriorDestroyed when interiorDestroyedSpriteID == 0:
                interiorDestroyedSpriteID = SpriteIdOf(SpriteType.InteriorDestroyed, row);
                return true;
            case RoomSpriteType.ExteriorDestroyed when exteriorDestroyedSpriteID == 0:
                exteriorDestroyedSpriteID = SpriteIdOf(SpriteType.ExteriorDestroyed, row);
                return true;
            case RoomSpriteType.InteriorActivate when interiorActivateAnim is null:
                // The slot is tested by its result, so when no animation comes back, a later row
                // of this kind is tried too, and both count as used.
                roomEntity.interiorActivateAnim = interiorActivateAnim = AnimationOf(SpriteType.InteriorActivate, row);
                return true;
            case RoomSpriteType.ExteriorActivate when exteriorActivateAnim is null:
                roomEntity.exteriorActivateAnim = exteriorActivateAnim = AnimationOf(SpriteType.ExteriorActivate, row);
                return true;
            default:
                return false;
        }
    }

    private Skin? SkinOfSprite(SpriteType type, int spriteId) =>
        UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(type, skinSetId, spriteId, referenceId, raceId);

    /// <summary>
    /// With a row sprite of 40 and a skin that replaces it with 95 the result is 95; without such a
    /// skin it stays 40.
    /// </summary>
    private int SpriteIdOf(SpriteType type, RoomDesignSprite row) =>
        SkinOfSprite(type, row.SpriteId)?.SpriteId ?? row.SpriteId;

    private VWAnimation? AnimationOf(SpriteType type, RoomDesignSprite row) =>
        RoomManager.AnimationOf(
            UserManager.Instance.GetSkinBySkinSetIdAndAnimationId(
                type,
                skinSetId,
                row.AnimationId,
                referenceId,
                raceId
            ),
            row
        );
}
