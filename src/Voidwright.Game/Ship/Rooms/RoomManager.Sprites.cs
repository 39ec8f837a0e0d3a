/*
 * Combines a design's sprite rows, the skins that replace them and the race of the ship into the
 * sprites and animations to draw. GetRoomSprites fills a RoomPictures in three steps: the interior
 * skin, then the rows through TakeRow, then skins for parts still empty. A filled slot turns later
 * rows away, so the order of rows and of calls decides which picture wins. The menu and
 * single-sprite methods find their skins through UserManager instead of a list handed in. Results
 * go into the object passed in or the return value, and the design tables are only read.
 */
namespace Voidwright.Game;

// Which pictures a room is drawn with, given its design, its skin and its ship's race.
public partial class RoomManager
{
    /// <summary>A walk over a design's rows uses no more of them than there are kinds of row.</summary>
    internal static readonly int MostSpriteRowsUsed = Enum.GetValues<RoomSpriteType>().Length;

    /// <summary>
    /// Fills what <paramref name="pictures"/> still lacks, so a skin's own design can be asked first and the room's
    /// after it. Only an interior skin replaces an earlier choice.
    /// </summary>
    public void GetRoomSprites(List<Skin> allSkins, int skinSetId, int roomDesignId, VWShip ship, RoomPictures pictures)
    {
        // A skin counts here only if it belongs to the set and refers to this very design, so a
        // second call for another design works with other skins. Grouping by SpriteType lets each
        // slot search its own kind, and a kind without skins gives an empty group, not an error.
        var race = RaceOf(ship);
        var skins = allSkins
            .Where(skin => skin.SkinSetId == skinSetId && skin.ReferenceId == roomDesignId)
            .ToLookup(skin => skin.SpriteType);
        // The interior skin is matched against the design's ImageSpriteId, not against the sprite
        // of an interior row, which is why it is settled before the rows are walked.
        var imageId = GetRoomDesignById(roomDesignId)?.ImageSpriteId;
        var interiorSkin = skins[SpriteType.Interior]
            .FirstOrDefault(skin => skin.OriginalSpriteId == imageId && (skin._RaceId == 0 || skin._RaceId == race));
        if (interiorSkin is not null)
        {
            // This is a plain assignment, unlike the null checks elsewhere, so the skin also wins
            // over an interior that an earlier call put in.
            pictures.interiorSprite = interiorSkin.Sprite;
            // A skin that names animation 0 keeps the animation chosen so far; one that names none has none.
            if (interiorSkin.AnimationId != 0)
                pictures.interiorAnim = interiorSkin.Animation;
        }

        // Counts rows that TakeRow accepted, not rows seen, so rejected duplicates do not end the
        // walk early.
        var used = 0;
        foreach (var row in GetRoomDesignSpritesForRace(roomDesignId, race))
        {
            // An interior skin may have no sprite, which leaves the slot null. Without this test
            // the design's own interior row would then fill it and could change the animation too.
            var isCovered = row.RoomSpriteType == RoomSpriteType.Interior && interiorSkin is not null;
            if (!isCovered && TakeRow(row, skins, pictures) && ++used == MostSpriteRowsUsed)
                break;
        }

        // A skin may add a part that the design does not have.
        pictures.exteriorSprite ??= ReplacingSprite(skins[SpriteType.Exterior], 0)?.Sprite;
        // Skins with original id 0 name nothing that they replace. They are tried after the rows,
        // so that a part the design does have keeps its own picture or the skin made for it.
        pictures.exteriorDestroyedSprite ??= ReplacingSprite(skins[SpriteType.ExteriorDestroyed], 0)?.Sprite;
        pictures.interiorActivateAnim ??= ReplacingAnimation(skins[SpriteType.InteriorActivate], 0)?.Animation;
        pictures.exteriorActivateAnim ??= ReplacingAnimation(skins[SpriteType.ExteriorActivate], 0)?.Animation;
    }

    /// <summary>
    /// Takes the first exterior row that fits the race and lets a skin of the set replace its
    /// sprite. The result is null when the design has no such row, even if a skin could add an
    /// exterior.
    /// </summary>
    public SpriteDesign? GetRoomSpritesExteriorOnly(int skinSetId, int roomDesignId, VWShip ship) =>
        FirstSprite(RoomSpriteType.Exterior, SpriteType.Exterior, skinSetId, roomDesignId, RaceOf(ship));

    public SpriteDesign? GetRoomSpritesInteriorOnly(int skinSetId, int roomDesignId, VWShip ship) =>
        FirstSprite(RoomSpriteType.Interior, SpriteType.Interior, skinSetId, roomDesignId, RaceOf(ship));

    /// <summary>Fills what a menu's picture of a room still lacks. Here the table's order decides, not the race.</summary>
    public void GetRoomTemplateSprites(
        int skinSetId,
        int raceId,
        int skinRefId,
        ref SpriteDesign? roomSprite,
        RoomTemplate template
    )
    {
        // The rows are not sorted by race here. With a row for any race standing before one for
        // race 3, a ship of race 3 gets the first.
        foreach (var row in GetRoomDesignSpritesWithRoomDesignId(skinRefId).Where(row => FitsRace(row, raceId)))
        {
            Skin? SkinOf(SpriteType type) =>
                UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(type, skinSetId, row.SpriteId, skinRefId, raceId);

            switch (row.RoomSpriteType)
            {
                // Sprite and animation are filled separately, so when the first interior row has
                // no animation, a later interior row can still supply one.
                case RoomSpriteType.Interior:
                    var skin = SkinOf(SpriteType.Interior);
                    roomSprite ??= SpriteOf(skin, row);
                    template.anim ??= AnimationOf(skin, row);
                    break;
                case RoomSpriteType.Exterior:
                    template.exteriorSprite ??= SpriteOf(SkinOf(SpriteType.Exterior), row);
                    break;
                case RoomSpriteType.InteriorDestroyed:
                    template.interiorDestroyedSprite ??= SpriteOf(SkinOf(SpriteType.InteriorDestroyed), row);
                    break;
                case RoomSpriteType.ExteriorDestroyed:
                    template.exteriorDestroyedSprite ??= SpriteOf(SkinOf(SpriteType.ExteriorDestroyed), row);
                    break;
            }

            // The walk ends once the four still pictures are known. The animation takes no part in
            // the test, so template.anim may be null at that point.
            if (
                roomSprite is not null
                && template
                    is {
                        exteriorSprite: not null,
                        interiorDestroyedSprite: not null,
                        exteriorDestroyedSprite: not null
                    }
            )
                return;
        }
    }

    /// <summary>The design's own rows that fit a race, those made for it before those made for any.</summary>
    public IEnumerable<RoomDesignSprite> GetRoomDesignSpritesForRace(int roomDesignId, int raceId) =>
        GetRoomDesignSpritesWithRoomDesignId(roomDesignId)
            .Where(row => FitsRace(row, raceId))
            .OrderByDescending(row => row.RaceId);

    /// <summary>
    /// A ship without a design counts as race 0, which only rows made for any race fit.
    /// </summary>
    internal static int RaceOf(VWShip ship) => ship.ShipDesign?.RaceId ?? 0;

    /// <summary>
    /// A skin that was found decides alone: if its sprite is null, the result is null and the row's
    /// sprite is not used.
    /// </summary>
    internal static SpriteDesign? SpriteOf(Skin? skin, RoomDesignSprite row) => skin is null ? row.Sprite : skin.Sprite;

    /// <summary>A skin without an animation shows a still picture, even over a row that has one.</summary>
    internal static VWAnimation? AnimationOf(Skin? skin, RoomDesignSprite row) =>
        (skin?._AnimationId ?? row.AnimationId) is not 0 and var id ? DesignLookup.Animation(id) : null;

    private static bool FitsRace(RoomDesignSprite row, int raceId) => row.RaceId == 0 || row.RaceId == raceId;

    /// <summary>
    /// The first match in the order of the skins wins. An id of 0 finds skins that replace no
    /// sprite.
    /// </summary>
    private static Skin? ReplacingSprite(IEnumerable<Skin> skins, int spriteId) =>
        skins.FirstOrDefault(skin => skin.OriginalSpriteId == spriteId);

    private static Skin? ReplacingAnimation(IEnumerable<Skin> skins, int animationId) =>
        skins.FirstOrDefault(skin => skin._OriginalAnimationId == animationId);

    /// <returns>Whether the row was used.</returns>
    private static bool TakeRow(RoomDesignSprite row, ILookup<SpriteType, Skin> skins, RoomPictures pictures)
    {
        // A row with sprite 40 is redrawn by the skin of this kind whose OriginalSpriteId is 40,
        // and keeps its own sprite when there is none.
        Skin? SkinOf(SpriteType type) => ReplacingSprite(skins[type], row.SpriteId);

        // A row with animation 0 stops here. Looking it up would match skins that replace no
        // animation, which GetRoomSprites tries only after the rows.
        VWAnimation? Activation(SpriteType type) =>
            row.AnimationId == 0 ? null : AnimationOf(ReplacingAnimation(skins[type], row.AnimationId), row);

        // Each case needs its slot to be empty. A second row of a kind whose slot is filled falls
        // to the default and reports false, which is how a row for the ship's race beats one for
        // any race.
        switch (row.RoomSpriteType)
        {
            case RoomSpriteType.Interior when pictures.interiorSprite is null:
                pictures.interiorSprite = row.Sprite;
                // No skin is passed, because GetRoomSprites has already dealt with interior skins.
                // A row without an animation leaves the one chosen earlier in place.
                pictures.interiorAnim = AnimationOf(null, row) ?? pictures.interiorAnim;
                return true;
            case RoomSpriteType.Exterior when pictures.exteriorSprite is null:
                var skin = SkinOf(SpriteType.Exterior);
                pictures.exteriorSprite = SpriteOf(skin, row);
                pictures.exteriorAnim = AnimationOf(skin, row) ?? pictures.exteriorAnim;
                return true;
            case RoomSpriteType.InteriorDestroyed when pictures.interiorDestroyedSprite is null:
                pictures.interiorDestroyedSprite = SpriteOf(SkinOf(SpriteType.InteriorDestroyed), row);
                return true;
            case RoomSpriteType.ExteriorDestroyed when pictures.exteriorDestroyedSprite is null:
                pictures.exteriorDestroyedSprite = SpriteOf(SkinOf(SpriteType.ExteriorDestroyed), row);
                return true;
            case RoomSpriteType.InteriorActivate when pictures.interiorActivateAnim is null:
                pictures.interiorActivateAnim = Activation(SpriteType.InteriorActivate);
                return true;
            case RoomSpriteType.ExteriorActivate when pictures.exteriorActivateAnim is null:
                pictures.exteriorActivateAnim = Activation(SpriteType.ExteriorActivate);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Rows come sorted with those for the race first, so for race 3 a row of race 3 is taken
    /// before one of race 0. Only that one row is considered, even if its sprite turns out to be
    /// null.
    /// </summary>
    private SpriteDesign? FirstSprite(
        RoomSpriteType rowType,
        SpriteType skinType,
        int skinSetId,
        int roomDesignId,
        int raceId
    ) =>
        GetRoomDesignSpritesForRace(roomDesignId, raceId).FirstOrDefault(row => row.RoomSpriteType == rowType)
            is { } first
            ? SpriteOf(
                UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(
                    skinType,
                    skinSetId,
                    first.SpriteId,
                    roomDesignId,
                    raceId
                ),
                first
            )
            : null;
}
