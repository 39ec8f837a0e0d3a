/*
 * Tries to sell an item as a captain whose mail address is known but not verified. The sale must
 * be held back by a locked-feature panel while the server receives a request for the verification
 * mail, and the panel's button must cause a second one. Sent counts these from the server's record
 * of requests.
 */
namespace Voidwright.Journeys;

public class VerificationJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void ACaptainWhoseMailIsNotVerifiedIsSentItOnTryingToSellAndCanHaveItSentAgain() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                    (captain.Email, captain.EmailVerificationStatus) = (
                        "veteran@example.com",
                        LocalServer.EmailVerificationStatus.IsEmailValid
                    )
            );
            player.ArriveHome();
            player.Wait(0.5f);
            // This notice may or may not be up, and would stand in the way of the tab.
            if (player.Sees("OKButton"))
                player.Click("OKButton");

            // The item must be tradable gear in stock that also has an entry in the inventory
            // list, or there would be nothing to click. First throws if the ship holds none.
            var gear = Ship
                .ItemsBelongingToShip.OfType<VWMainItem>()
                .First(item =>
                    item.ItemDesign is { IsTradable: true, IsGear: true }
                    && item.QuantityAvailable > 0
                    && MainSceneUIManager.Instance!.GetEquipmentInventoryItemById(item.ItemId) is not null
                );
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item == gear);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("SellButton");

            // The mail goes out before the panel that says so is shown, and again for each press of the button.
            player.WaitFor("A verification email has been sent to your email address.");
            player.WaitFor("Feature Locked");
            player.Picture("verification-sent");
            // The count runs from the start of the game, so this also shows that nothing asked for
            // the mail earlier.
            Assert.Equal(1, Sent(player));
            player.Click("Resend");
            player.WaitUntil(() => Sent(player) == 2);
            // By now the server counts the captain as verified, yet the sale that was held back
            // does not open by itself.
            Assert.Equal(LocalServer.EmailVerificationStatus.IsEmailVerified, player.OnServer.EmailVerificationStatus);
            Assert.False(player.Sees(Target.Of<SellItemMenuPanel>()));
        });

    private static int Sent(Player player) => player.Server.Requests.Count(path => path == "/UserService/VerifyEmail");
}
