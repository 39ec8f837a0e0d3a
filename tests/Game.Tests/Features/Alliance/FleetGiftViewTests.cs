/*
 * Feeds gift messages to an AllianceGiftUI block and reads back the texts its labels show. Gift
 * packs the reward, the collectors' ids and names and the buyer into one message, and the
 * constructor makes the current user Player, so the id lists and the buyer decide which state the
 * block reports.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

public sealed class FleetGiftViewTests : GameTest
{
    private const int Player = 7;
    private const int Buyer = 9;

    private readonly Transform canvas = ScreenCanvas(new SceneObject().Transform).Transform;

    public FleetGiftViewTests() => UserManager.Instance.user = new() { Id = Player };

    /// <summary>
    /// The total is the gifts left plus the collector ids: glint:3 with "4,5" gives 3 of 5. Player
    /// 7 among the collectors reads as already collected, unless 7 is also the buyer, when the
    /// purchase text wins.
    /// </summary>
    [Theory]
    [InlineData("glint:3", "4,5", "Ann,Bo", Buyer, "CLICK TO COLLECT A GIFT!", "3</color>/5")]
    [InlineData("glint:0", "4,5", "Ann,Bo", Buyer, "ALL GIFTS COLLECTED!", "0</color>/2")]
    [InlineData("glint:2", "7", "Me", Buyer, "YOU HAVE ALREADY COLLECTED THIS GIFT!", "2</color>/3")]
    [InlineData("glint:0", "7", "Me", Player, "YOU'VE PURCHASED GIFTS FOR THE FLEET!", "0</color>/1")]
    public void A_gift_line_shows_what_is_left_of_the_batch_and_what_the_player_may_do(
        string reward,
        string collectorIds,
        string collectorNames,
        int buyer,
        string state,
        string count
    )
    {
        var block = Templates.Of<AllianceGiftUI>().Create(canvas);
        block.UpdateUI(Gift(reward, collectorIds, collectorNames, buyer));

        var texts = block.SceneObject.GetComponentsInChildren<TextLabel>().Select(label => label.Text).ToList();
        Assert.Contains(state, texts);
        Assert.Contains(texts, text => text.Contains(count, StringComparison.Ordinal));
        Assert.Contains($"Collected by: {collectorNames}", texts);
    }

    [Fact]
    public void Another_kind_of_line_leaves_the_block_and_an_unreadable_gift_keeps_the_last_count()
    {
        var block = Templates.Of<AllianceGiftUI>().Create(canvas);
        block.UpdateUI(Gift("glint:3", "", "", Buyer));
        // A replay is not a gift, so the block must keep what it shows.
        block.UpdateUI(new VWMessage { ActivityType = ActivityType.Replay, MessageString = "Look at this" });
        // An empty reward holds no number to read, so the count stays 3 of 3 from the first gift.
        block.UpdateUI(Gift("", "", "", Buyer));

        var texts = block.SceneObject.GetComponentsInChildren<TextLabel>().Select(label => label.Text).ToList();
        Assert.Contains(texts, text => text.Contains("3</color>/3", StringComparison.Ordinal));
        Assert.Contains("No one has collected this gift yet.", texts);
        Assert.Contains("CLICK TO COLLECT A GIFT!", texts);
    }

    private static VWMessage Gift(string reward, string ids, string names, int buyer) =>
        new()
        {
            ActivityType = ActivityType.Gift,
            ActivityArgument = reward,
            Argument = ids,
            MessageString = names,
            UserId = buyer,
        };
}
