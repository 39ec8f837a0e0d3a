/*
 * Checks which sprites and animations are chosen for a room from its design, the ship's race and
 * the skin. The constructor fills the shared sprite, animation, room and skin managers with small
 * tables. Tests then call the lookups on RoomManager, or RoomDesignSpriteHelper for a whole view,
 * and read the chosen ids. GetRoomSprites writes into a RoomPictures object that the caller keeps,
 * so what earlier calls put there affects the result.
 */
namespace Voidwright.Game.Tests;

/// <summary>Sprites and animations are told apart by id: 1x the design's own, 2x its skin's, 3x the second level's.</summary>
public sealed class RoomSpriteTests : GameTest
{
    private const int Laser = 1;
    private const int BetterLaser = 2;
    private const int SkinSet = 5;
    private const int InteriorSkin = 50;

    public RoomSpriteTests()
    {
        // Ids 10 to 39 exist both as sprites and as animations, so the ids named in the tables
        // below can be resolved.
        SpriteManager.Instance.ReadFromContainer(
            new() { sprites = [.. Enumerable.Range(10, 30).Select(id => new SpriteDesign { SpriteId = id })] }
        );
        AnimationManager.Instance.ReadFromContainer(
            new()
            {
                animations =
                [
                    .. Enumerable.Range(10, 30).Select(id => new VWAnimation { AnimationId = id, Key = $"{id}" }),
                ],
            }
        );
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = Laser,
                ImageSpriteId = 10,
                ConstructionSpriteId = 19,
            },
            new RoomDesign
            {
                RoomDesignId = BetterLaser,
                ImageSpriteId = 30,
                ConstructionSpriteId = 39,
            }
        );
        Rooms.ReadFromContainer(
            new RoomDesignSpriteContainer
            {
                roomDesignSprites =
                [
                    new()
                    {
                        // This row has a skin key and comes first in the table. No test expects
                        // sprite 18, so a lookup that ignored the key and took the first row would
                        // be caught.
                        RoomDesignId = Laser,
                        SpriteId = 18,
                        SkinKey = 3,
                    },
                    new()
                    {
                        RoomDesignId = Laser,
                        SpriteId = 10,
                        AnimationId = 10,
                    },
                    new()
                    {
                        RoomDesignId = Laser,
                        SpriteId = 11,
                        RaceId = 3,
                    },
                    new()
                    {
                        RoomDesignId = Laser,
                        SpriteId = 12,
                        RoomSpriteType = RoomSpriteType.Exterior,
                    },
                    new()
                    {
                        RoomDesignId = Laser,
                        AnimationId = 13,
                        RoomSpriteType = RoomSpriteType.InteriorActivate,
                    },
                    new() { RoomDesignId = BetterLaser, SpriteId = 30 },
                    new()
                    {
                        RoomDesignId = BetterLaser,
                        SpriteId = 34,
                        RoomSpriteType = RoomSpriteType.InteriorDestroyed,
                    },
                ],
            }
        );
        // OriginalSpriteId names the sprite a skin takes the place of. It is 0 for the two kinds
        // of picture that the Laser design has no row for, where the skin adds one.
        UserManager.Instance.ReadFromContainer(
            new SkinDesignContainer
            {
                skins =
                [
                    Skin(InteriorSkin, SpriteType.Interior, sprite: 20, replaces: 10),
                    Skin(51, SpriteType.Exterior, sprite: 22, replaces: 12),
                    Skin(52, SpriteType.ExteriorDestroyed, sprite: 25, replaces: 0),
                    Skin(53, SpriteType.ExteriorActivate, sprite: 0, replaces: 0, animation: 26),
                ],
            }
        );
    }

    private static RoomManager Rooms => RoomManager.Instance;

    /// <summary>
    /// Race 3 has its own interior row, which names no animation, so idle is null and the common
    /// row's animation 10 is not borrowed. It has no exterior row and falls back to 12. With the
    /// skin set, 20 takes the place of 10 and 22 that of 12.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, 10, 12)]
    [InlineData(3, 0, 11, null, 12)]
    [InlineData(1, SkinSet, 20, null, 22)]
    public void ARacesOwnRowBeatsTheCommonOneAndASkinBeatsBoth(
        int race,
        int skinSet,
        int interior,
        int? idle,
        int exterior
    )
    {
        var pictures = new RoomPictures();

        Rooms.GetRoomSprites(UserManager.Instance.GetSkinDesigns(), skinSet, Laser, ShipOf(race), pictures);

        Assert.Equal(
            (interior, idle, exterior),
            (pictures.interiorSprite?.SpriteId, pictures.interiorAnim?.AnimationId, pictures.exteriorSprite?.SpriteId)
        );
        // The lookups for a single picture must agree with the full one, since they answer the
        // same question by another way.
        Assert.Equal(interior, Rooms.GetRoomSpritesInteriorOnly(skinSet, Laser, ShipOf(race))?.SpriteId);
        Assert.Equal(exterior, Rooms.GetRoomSpritesExteriorOnly(skinSet, Laser, ShipOf(race))?.SpriteId);
    }

    [Fact]
    public void ASkinAddsWhatTheDesignLacksAndTheRoomsOwnDesignFillsTheRest()
    {
        var pictures = new RoomPictures();

        // The order matters: the first design and its skins fill the pictures, and the second adds
        // just what is still empty. BetterLaser's interior 30 therefore does not displace 20, but
        // its destroyed interior 34 is taken.
        foreach (var design in new[] { Laser, BetterLaser })
            Rooms.GetRoomSprites(UserManager.Instance.GetSkinDesigns(), SkinSet, design, ShipOf(1), pictures);

        Assert.Equal(
            (20, 34, 25),
            (
                pictures.interiorSprite?.SpriteId,
                pictures.interiorDestroyedSprite?.SpriteId,
                pictures.exteriorDestroyedSprite?.SpriteId
            )
        );
        // Animation 13 comes from the Laser design's own row and 26 from a skin that has no sprite
        // at all.
        Assert.Equal(
            (13, 26),
            (pictures.interiorActivateAnim?.AnimationId, pictures.exteriorActivateAnim?.AnimationId)
        );
    }

    /// <summary>
    /// Zero and null differ. Zero keeps animation 15, which was there before the call, and not the
    /// 10 of the design's row. Null clears it, and an id such as 16 replaces it.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(null, null)]
    [InlineData(16, 16)]
    public void AnInteriorSkinThatNamesNoAnimationKeepsTheOneChosenSoFar(int? animation, int? idle)
    {
        var skin = Skin(60, SpriteType.Interior, sprite: 21, replaces: 10, animation);
        // A set number of its own, with the skin passed in directly, keeps the skins loaded by the
        // constructor out of the result.
        skin.SkinSetId = 6;
        var pictures = new RoomPictures { interiorAnim = AnimationManager.Instance.GetAnimationByID(15) };

        Rooms.GetRoomSprites([skin], 6, Laser, ShipOf(1), pictures);

        Assert.Equal((21, idle), (pictures.interiorSprite?.SpriteId, pictures.interiorAnim?.AnimationId));
    }

    [Fact]
    public void AMenusPictureFollowsTheTablesOrder()
    {
        SpriteDesign? sprite = null;
        var template = new RoomTemplate();

        // The common row with sprite 10 stands before race 3's row with 11 and wins here, whereas
        // GetRoomSprites gives race 3 its own 11.
        Rooms.GetRoomTemplateSprites(0, 3, Laser, ref sprite, template);

        Assert.Equal((10, 10, 12), (sprite?.SpriteId, template.anim?.AnimationId, template.exteriorSprite?.SpriteId));
    }

    /// <summary>
    /// Without a skin, BetterLaser shows its own interior 30 and scaffold 39. Skin 50 belongs to
    /// the first Laser, so it brings interior 20 and also that design's scaffold 19.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 39)]
    [InlineData(InteriorSkin, 20, 19)]
    public void ASkinOfAnotherLevelBringsThatLevelsLookToAViewThatChanges(int skinId, int interior, int scaffold)
    {
        var view = new SceneObject("Room", active: false).AddComponent<RoomMainEntity>();
        var room = new VWMainRoom { CurrentSkinId = 9 };
        // The helper is not given the room itself and reaches it through the view, so it must be
        // attached before the call.
        view.Room = room;
        var helper = new RoomDesignSpriteHelper();

        helper.SetRoomDesignSprites(
            ShipOf(1),
            view,
            Assert.IsType<RoomDesign>(Rooms.GetRoomDesignById(BetterLaser)),
            skinId
        );

        Assert.Equal((interior, scaffold), (helper.interiorSprite?.SpriteId, helper.constructionSprite?.SpriteId));
        // The destroyed interior comes from BetterLaser in both cases, and the exterior stays
        // empty even when the skin refers to a design that has one.
        Assert.Equal((34, null), (view.interiorDestroyedSprite?.SpriteId, view.exteriorSprite));
        // The call also records the change: the old skin 9 moves to PreviousSkinId and the new one
        // becomes current.
        Assert.Equal((9, skinId), (room.PreviousSkinId, room.CurrentSkinId));
    }

    private static VWMainShip ShipOf(int race) =>
        new()
        {
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, RaceId = race },
        };

    /// <summary>
    /// Skins made here belong to SkinSet and refer to the first Laser design. A null animation is
    /// not the same as 0, as the test of interior skins shows.
    /// </summary>
    private static Skin Skin(int id, SpriteType type, int sprite, int replaces, int? animation = null) =>
        new()
        {
            SkinId = id,
            SkinName = "Brass",
            SkinSetId = SkinSet,
            ReferenceId = Laser,
            SpriteType = type,
            SpriteId = sprite,
            OriginalSpriteId = replaces,
            AnimationId = animation,
        };
}
