/*
 * Follows one scratch ticket from the inventory through the lottery scene to the inbox. The test
 * grants two tickets and uses one, scratches part of a card by dragging, lets the button finish
 * the rest, and then compares the prize shown by the scene with the one attached to the server's
 * message before collecting it.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

/// <summary>A scratch ticket used from the inventory: its card scratched by hand and the rest for you, and the prize in the inbox.</summary>
public class ScratchCardJourney : Journey
{
    private const int Ticket = 133;

    private static LotterySceneController Card => LotterySceneController.Instance!;

    [Fact]
    public void ACardIsScratchedItsPrizeAnnouncedAndCollectedFromTheInbox() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Grant(Goods.Item(Ticket, 2)));
            player.ArriveHome();
            player.Wait(0.5f);
            if (player.Sees("OKButton"))
                player.Click("OKButton");
            var ticket = ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(Ticket)!;
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == ticket);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Wait(0.4f);
            player.Click("UseButton");
            if (player.Sees("Yes"))
                player.Click("Yes");
            player.WaitForScene("LotteryScene");
            player.Wait(1.5f);
            // Two tickets were granted and one is in use, so one remains.
            Assert.Equal("x1", Card.itemsRemainingText.Text);
            player.Picture("card");
            // The ticket beside the count keeps the size that its picture was drawn at.
            Assert.Equal(Card.itemsRemainingIcon.Sprite!.Size, Card.itemsRemainingIcon.Transform.Size);

            // A stroke across the first card scratches every block it passes over.
            var first = Card.scratchBoxes[0];
            player.Drag(first.cover, Card.scratchBoxes[1].cover);
            // The drag need not clear the card, so any count from five blocks up to the full
            // number passes.
            Assert.InRange(first.scratched, 5, first.totalBlocks);
            player.Picture("scratched-by-hand");

            player.Click("Scratch All");
            player.WaitFor("Return");
            player.Wait(1);
            Assert.True(Card.IsAllScratched());
            Assert.True(Card.scratchAgainButton.IsInteractable);
            player.Picture("revealed");
            // Noted before leaving the scene, for comparison with the inbox message.
            var prize = LotterySceneController.lotteryRewardItem!;
            player.Click("Return");
            player.WaitFor("*Please check your Inbox in the Chat Menu to claim this reward.");
            player.Picture("prize");
            player.Click("Ok");
            player.WaitForScene("MainScene");

            // Single fails the test if the win was announced twice as well as if it was not
            // announced.
            var won = player.OnServer.Inbox.Single(message => message.Text == "Your Lucky Star Ticket has won.");
            // A quantity of zero counts as one on both sides, so 0 in the scene agrees with 1 in
            // the message.
            Assert.Equal(Math.Max(1, prize.quantity), Math.Max(1, Goods.Parse(won.ActivityArgument).Single().Quantity));
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.WaitFor("Your Lucky Star Ticket has won.");
            player.Picture("inbox");
            // Near ties the click to this message's button, as other messages may have a Collect
            // of their own.
            player.Click("Collect".Near("Your Lucky Star Ticket has won."));
            player.WaitFor("Collected!");
        });
}
