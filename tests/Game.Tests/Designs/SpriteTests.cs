/*
 * Exercises sprite designs from registration through cutting, bordering and pivoting to release,
 * and the animations and backgrounds that show them. Cut registers a small design and points it at
 * the one in-memory sheet, so two designs made in a test share a picture. A test then reads
 * NativeSprite and inspects the rectangle, texture, border or pivot that comes back. Key, size and
 * pivot are therefore set before that first read, and releasing goes through ClearNativeSpriteData
 * or a scene load.
 */
namespace Voidwright.Game.Tests;

public sealed class SpriteTests : GameTest
{
    /// <summary>
    /// Rows count from the bottom, so the white band at y 30 to 39 is the top ten rows, just the
    /// area that Cut's design covers.
    /// </summary>
    private readonly VWFile sheet = new()
    {
        InMemory = true,
        ByteData = Texture.Paint(40, 40, (_, y) => y >= 30 ? Color.White : Color.Black).EncodePng(),
    };

    private static SpriteManager Manager => SpriteManager.Instance;

    [Fact]
    public void TheFirstDesignOfAKeyOrIdWins()
    {
        // Ids and keys are claimed separately: the second row loses key a but takes id 2, and the
        // third loses id 2 but takes key b. Id 0 and a blank key register nothing.
        Manager.ParseSprites(
            """
            <Sprites>
              <Sprite SpriteId="1" SpriteKey="a" /><Sprite SpriteId="2" SpriteKey="a" /><Sprite SpriteId="2" SpriteKey="b" />
              <Sprite SpriteId="0" SpriteKey=" " />
            </Sprites>
            """
        );

        Assert.Equal(1, SpriteManager.GetSpriteByKey("a")?.SpriteId);
        Assert.Equal("a", Manager.GetSpriteById(2)?.SpriteKey);
        Assert.NotNull(SpriteManager.GetSpriteByKey("b"));
        Assert.Null(Manager.GetSpriteById(0));
        Assert.Null(SpriteManager.GetSpriteByKey(" "));
    }

    [Fact]
    public void TheRectangleCountsDownFromTheTopOfASharedTexture()
    {
        // Tracking is switched on before the first read, which the last assertion expects to find
        // recorded.
        Manager.TrackingNativeSprites = true;
        var (top, other) = (Cut(1), Cut(2));

        var sprite = top.NativeSprite;

        // The design's Y of 0 is measured from the top and the rectangle from the bottom: 40 - 0 -
        // 10 = 30.
        Assert.Equal(new Rect(4, 30, 12, 10), sprite.Rect);
        Assert.Equal(Color.White, sprite.Texture.GetPixel(4, 30));
        Assert.Same(sprite.Texture, other.NativeSprite.Texture);
        // The design read second shares a texture that was already there, and is not listed.
        Assert.Equal([top], Manager.TrackingSpriteDesigns);
    }

    /// <summary>
    /// Borders are whole numbers. In the last row they are a third of each side, 9 / 3 = 3 and 30 /
    /// 3 = 10; the odd height of 31 shows the rounding, with 15 for a half.
    /// </summary>
    [Theory]
    [InlineData("ColumnChartBar", 10, 31, 3, 0, 3, 20)]
    [InlineData("formWithBackButton", 10, 31, 4, 15, 4, 15)]
    [InlineData("anythingElse", 9, 30, 3, 10, 3, 10)]
    public void TheBorderFollowsFromTheKey(string key, int width, int height, int left, int bottom, int right, int top)
    {
        var design = Cut(1);
        (design.SpriteKey, design.Width, design.Height) = (key, width, height);

        Assert.Equal(new(left, bottom, right, top), design.NativeSprite.Border);
    }

    [Fact]
    public void AnImageDecodedAheadIsCutAsItWouldBeAndWhatNoSpriteTookIsLetGoWithTheScene()
    {
        var (ahead, broken) = (Cut(1), Cut(2));
        var notAPicture = new VWFile { InMemory = true, ByteData = [1, 2, 3] };
        broken.ImageVwFile = notAPicture;
        // The bytes are the sheet's but the file object is another, and no design refers to it, so
        // its decoded picture stays unclaimed.
        var unused = new VWFile { InMemory = true, ByteData = sheet.ByteData };
        Stage.Load();

        AssetFileManager.DecodeAhead([sheet, notAPicture, unused]);

        Assert.Equal(
            Texture.Decode(sheet.ByteData)!.GetPixels(4, 30, 12, 10),
            ahead.NativeSprite.Texture.GetPixels(4, 30, 12, 10)
        );
        Assert.False(broken.HasImage);
        // Of three files, the sheet was claimed by the read above and the broken one gave no
        // picture, which leaves one. Counting before that read would give a different number.
        Assert.Equal(1, AssetFileManager.HeldAhead);
        Stage.Load();
        Assert.Equal(0, AssetFileManager.HeldAhead);
        Assert.Null(unused.texture);
    }

    [Fact]
    public void DroppingFreesTheTextureAndLetsThePivotBeSetAgain()
    {
        var (dropped, neighbour) = (Cut(1), Cut(2));
        dropped.UpdateNativeSpritePivot(0, 0);
        dropped.UpdateNativeSpritePivot(1, 1);
        // The first pivot holds, and the later (1, 1) is ignored until the sprite is dropped.
        Assert.Equal(new(0, 0), dropped.NativeSprite.Pivot);
        neighbour.UpdateNativeSpritePivot(0, 1);
        var texture = neighbour.NativeSprite.Texture;

        // The ship design names sprite 1 as its lift, which selects that sprite for dropping.
        Manager.ClearNativeSpriteData([new ShipDesign { LiftSpriteId = 1 }]);

        // The neighbour, whose texture went with the dropped sprite's, is cut again about the pivot it was given.
        Assert.False(texture.Exists());
        Assert.True(neighbour.NativeSprite.Exists());
        Assert.Equal(new(0, 1), neighbour.NativeSprite.Pivot);
        dropped.UpdateNativeSpritePivot(1, 1);
        Assert.Equal(new(1, 1), dropped.NativeSprite.Pivot);
    }

    [Fact]
    public void PersistedAnimationsAndTheWhiteDotSurviveASceneChange()
    {
        var kept = Cut(1).NativeSprite;
        // Frame 99 has no design, so persisting must pass over it and still mark sprite 1.
        new VWAnimation { AnimationSpritesString = "1,99" }.PersistAllSprites();
        // File 404 is not registered here, so the design falls back to the white dot, and HasImage
        // stays false.
        Manager.ParseSprite("<Sprite SpriteId='2' ImageFileId='404' />");
        var dot = Manager.GetSpriteById(2)?.NativeSprite;

        Manager.ClearNativeSpriteData();

        Assert.Same(kept, Manager.GetSpriteById(1)?.NativeSprite);
        Assert.True(dot.Exists());
        Assert.False(Manager.GetSpriteById(2)?.HasImage);
    }

    [Fact]
    public void AnAnimationKeepsUnknownFramesInPlaceAndTakesOnePivotAScene()
    {
        var (first, last) = (Cut(1), Cut(2));
        var animation = new VWAnimation { AnimationSpritesString = " 1, 99 ,2" };

        // With checkUpdated set, the second call in the same scene is ignored. The pivot is
        // checked on the last frame, beyond the unknown one.
        animation.UpdateSprites(0, 0.5f, checkUpdated: true);
        animation.UpdateSprites(1, 1, checkUpdated: true);

        Assert.Equal("1,99,2", animation.AnimationSpritesString);
        Assert.Equal([first, null, last], animation.AnimationSprites);
        Assert.Equal(new(0, 0.5f), last.NativeSprite.Pivot);
    }

    [Fact]
    public void AnAnimationHasOneCanvasObjectAtATime()
    {
        var frame = Cut(1);
        var animation = new VWAnimation { Key = "sparks", AnimationSpritesString = "1" };
        var template = new Template(
            "Player",
            root =>
            {
                root.AddComponent<Image>();
                root.AddComponent<AnimationObject>();
            }
        );

        animation.CreateTemplate(template);
        animation.CreateTemplate(template);
        // A frame passes before the count, which must find one object although the template was
        // used twice.
        Step();

        var shown = Assert.Single(Scenes.FindAll<AnimationObject>());
        Assert.Equal(("sparks", animation), (shown.SceneObject.Name, shown.anim));
        Assert.Same(frame.NativeSprite, shown.SceneObject.GetComponent<Image>()?.Sprite);
        Assert.Equal(new(12, 10), shown.Transform.Size);
    }

    /// <summary>
    /// Backgrounds 1, 3 and 4 suit the main scene. 3725.9 seconds are 62 whole minutes, and 62 % 3
    /// = 2 fits the third of them, id 4; 10 seconds are minute 0, id 1. A dictated id wins even
    /// when its type is Battle, and an unknown one gives no background.
    /// </summary>
    [Theory]
    [InlineData(0, 3725.9, 4)]
    [InlineData(0, 10, 1)]
    [InlineData(2, 3725.9, 2)]
    [InlineData(77, 3725.9, null)]
    public void TheBackgroundIsTheDictatedOneOrFollowsTheTimeOfDay(int dictatedId, double seconds, int? chosenId)
    {
        var scenery = SceneViewManager.Instance;
        var rock = Cut(1);
        SettingsManager.Instance.settings.BackgroundDesignId = dictatedId;
        BackgroundType[] types = [BackgroundType.Main, BackgroundType.Battle, BackgroundType.Both, BackgroundType.Main];
        scenery.ReadFromContainer(
            new()
            {
                backgrounds =
                [
                    .. types.Select(
                        (type, index) =>
                            new VWBackground
                            {
                                BackgroundDesignId = index + 1,
                                BackgroundType = type,
                                FarObjectSpriteId = "1,99",
                            }
                    ),
                ],
            }
        );

        scenery.SetRandomBackground(BackgroundType.Main, seconds);

        Assert.Equal(chosenId, scenery.CurrentVwBackground?.BackgroundDesignId);
        Assert.Equal(chosenId == null ? [] : [rock, null], scenery.farSprites);
    }

    [Fact]
    public void ABackgroundsPictureTiles()
    {
        // Called for its registration alone, since the background finds sprite 1 by id.
        Cut(1);

        Assert.Equal(
            TextureWrap.Repeat,
            new VWBackground { BackgroundSpriteId = 1 }
                .BackgroundSprite
                ?.NativeSprite
                .Texture
                .Wrap
        );
    }

    /// <summary>
    /// Parses a design, then hands it the sheet directly, so no file table is needed. Use a fresh
    /// id for each call in a test: the first design of an id wins, so a repeated id would return
    /// the earlier one.
    /// </summary>
    private SpriteDesign Cut(int id)
    {
        Manager.ParseSprite($"<Sprite SpriteId='{id}' SpriteKey='sprite{id}' X='4' Y='0' Width='12' Height='10' />");
        var design = Manager.GetSpriteDictionaryById()[id];
        design.ImageVwFile = sheet;
        return design;
    }
}
