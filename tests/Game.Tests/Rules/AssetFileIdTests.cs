/*
 * Checks which image and sound files AssetDownloadHelper gathers for a design. The constructor
 * loads nine sprites whose file ids can be told apart from their sprite ids, each test hands a
 * design to ExtractFileIds, and the ids that land in the shared set show which references were
 * followed.
 */
namespace Voidwright.Game.Tests;

public sealed class AssetFileIdTests : GameTest
{
    /// <summary>
    /// ExtractFileIds adds to this set and does not clear it, so a second call in one test shows
    /// what it contributes on top of the first.
    /// </summary>
    private readonly HashSet<int> files = [];

    // The file of each sprite is a hundred more than its id.
    public AssetFileIdTests() =>
        SpriteManager.Instance.ReadFromContainer(
            new()
            {
                sprites =
                [
                    .. Enumerable
                        .Range(1, 9)
                        .Select(id => new SpriteDesign
                        {
                            SpriteId = id,
                            SpriteKey = $"key{id}",
                            ImageFileId = 100 + id,
                        }),
                ],
            }
        );

    [Theory]
    [InlineData(false, true, new[] { 50, 101, 102, 103 })]
    [InlineData(true, false, new[] { 102 })]
    public void A_crew_design_gives_what_its_options_ask_for(bool spritesOnly, bool actions, int[] expected)
    {
        // Every reference has its own file: sound 50, profile 101, standard part 102, action part
        // 103. With sprites only and no actions, 102 alone is left.
        var crew = new CharacterDesign
        {
            ProfileSpriteId = 1,
            TapSoundFileId = 50,
            CharacterParts = [new() { StandardSpriteId = 2, ActionSpriteId = 3 }],
        };
        AssetDownloadHelper.ExtractFileIds(files, crew, spritesOnly, actions);

        Assert.Equal(expected, files.Order());
    }

    [Fact]
    public void Rewards_are_followed_into_their_designs_even_through_a_recipe_that_leads_back_to_itself()
    {
        // Items 10 and 11 are ingredients of each other, so following recipes without remembering
        // visited designs would not end.
        TestDesigns.Add(
            new ItemDesign
            {
                ItemDesignId = 10,
                ImageSpriteId = 1,
                IngredientsString = "11x1",
                ContentString = "item:12x1",
            },
            new ItemDesign
            {
                ItemDesignId = 11,
                ImageSpriteId = 2,
                IngredientsString = "10x1",
            },
            new ItemDesign { ItemDesignId = 12, ImageSpriteId = 3 }
        );
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = 20,
                RootRoomDesignId = 20,
                LogoSpriteId = 4,
            },
            new RoomDesign
            {
                RoomDesignId = 21,
                RootRoomDesignId = 20,
                LogoSpriteId = 5,
            }
        );

        // Item 10 gives 101 and its ingredient 102, room 20 gives 104 and banner 6 gives 106. Item
        // 99 and sprite 77 are unknown and add nothing, and room 21 stays out though it shares the
        // root of room 20.
        AssetDownloadHelper.ExtractFileIds(
            files,
            new DivisionDesign { RewardStrings = "gas:5|item:10x1,room:20x1|item:99x1", BannerSpriteIds = "6,77" }
        );
        Assert.Equal([101, 102, 104, 106], files.Order());

        // The content of item 10 is item 12, whose file 103 is gathered only when content is asked
        // for.
        AssetDownloadHelper.ExtractFileIds(files, ItemManager.Instance.GetItemDesignByID(10), includeContent: true);
        Assert.Contains(103, files);
    }
}
