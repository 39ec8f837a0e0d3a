/*
 * Exercises scratch cards first alone and then inside the lottery scene. Card makes one card of a
 * chosen size, whose blocks are scratched directly or by AutoScratch until revealed turns true.
 * The scene tests load LotteryScene, step so that it can start, and then put the prize or ticket
 * in static fields of the controller before they call the method behind a button.
 */
namespace Voidwright.Game.Tests;

/// <summary>A scratch card's cover: one block to every 4 by 4 units, revealed at half, and the automatic stroke.</summary>
public sealed class ScratchBoxTests : GameTest
{
    private static ScratchBoxGenerator Card(float width, float height)
    {
        var canvas = Stage.Load().GetUICanvas();
        var card = Templates
            .Of<ScratchBoxGenerator>()
            .CreateInactive(canvas.Transform)
            .RequireComponent<ScratchBoxGenerator>();
        // The card is sized while inactive, because the block grid is worked out from the size
        // once the card becomes active.
        card.container.Transform.Size = new(width, height);
        card.SceneObject.SetActive(true);
        return card;
    }

    [Fact]
    public void AFortyByTwentyCardHasFiftyBlocksAndOpensAtTheTwentyFifth()
    {
        var card = Card(40, 20);
        Step();
        Assert.Equal((10, 5, 50), (card.blocksX, card.blocksY, card.totalBlocks));
        // 40 by 20 units give 10 by 5 blocks. The loop covers rows 0 and 1 and the first four
        // blocks of row 2, 24 in total; block [4, 2] is then the 25th, half of 50.
        for (var scratch = 0; scratch < 24; scratch++)
            card.ScratchBlock(card.blocks[scratch % 10, scratch / 10]);
        Assert.False(card.revealed);
        card.ScratchBlock(card.blocks[4, 2]);
        Assert.True(card.revealed);
        Assert.False(card.blocks[4, 2].RequireComponent<Image>().IsRaycastTarget);
    }

    [Fact]
    public void TheAutomaticStrokeStaysOnTheCardAndEndsRevealed()
    {
        for (var run = 0; run < 20; run++)
        {
            var card = Card(40, 20);
            Step();
            card.AutoScratch();
            Step(2);
            Assert.True(card.revealed);
            Assert.InRange(card.scratched, 1, 200);
            card.SceneObject.Destroy();
        }
    }

    [Fact]
    public void TheCardsPicturesNeverRepeat()
    {
        List<int> pool = [.. Enumerable.Range(1, 8)];
        for (var run = 0; run < 50; run++)
        {
            var drawn = LotterySceneController.DrawDistinct(pool, 6);
            Assert.Equal(6, drawn.Distinct().Count());
        }
        // Asking for 20 from a pool of 8 gives the 8 and stops, rather than repeating a number.
        Assert.Equal(8, LotterySceneController.DrawDistinct(pool, 20).Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void ThePrizeAlertNamesThePrizesOwnQuantity(int quantity)
    {
        Templates.Scan(typeof(LotterySceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.LotteryScene));
        var scene = Scenes.Find<LotterySceneController>()!;
        Step();
        LotterySceneController.lotteryRewardItem = new VWResourceGroup(CurrencyType.Glint, quantity);
        // Marking the boxes as revealed by hand saves scratching them, so that the return can go
        // on to the alert.
        foreach (var box in scene.scratchBoxes)
            box.revealed = true;

        scene.ScratchAndReturn();
        Step();

        Assert.Contains(ShownTexts, text => text.Contains($"You have won {quantity} ", StringComparison.Ordinal));
    }

    [Fact]
    public void WhileTheNextTicketIsBeingUsedTheCardsCannotBeLeft()
    {
        Templates.Scan(typeof(LotterySceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.LotteryScene));
        var scene = Scenes.Find<LotterySceneController>()!;
        Step();
        LotterySceneController.LotteryVwItem = new VWMainItem { ItemId = 41, Quantity = 2 };
        (scene.returnButton.Interactable, scene.scratchAgainButton.Interactable) = (true, true);

        scene.ScratchAnother();

        Assert.False(scene.returnButton.IsInteractable);
        Assert.False(scene.scratchAgainButton.IsInteractable);
        // Escape must be refused as well as the buttons, so the scene stays the current one.
        scene.HandleEscapeButtonPress();
        Assert.Equal(nameof(GameSceneName.LotteryScene), Scenes.Current);
    }
}
