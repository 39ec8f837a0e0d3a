/*
 * Follows the first-purchase offer through its life: it opens by itself after the start, can be
 * closed and reopened from the strip, and is bought there. Once the server has recorded it, both
 * the strip's button and the greeting must be gone, also after a restart.
 */
namespace Voidwright.Journeys;

public class FirstRechargeJourney : Journey
{
    /// <summary>
    /// The offer's id, compared with the panel's promotion and looked up among the captain's
    /// activated promotions on the server.
    /// </summary>
    private const int FirstPurchase = 1;

    [Fact]
    public void TheFirstRechargeGreetsTheCaptainThenIsBoughtFromTheStripAndLeaves()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), firstPurchaseMade: false);
            player.ArriveHomeWithRewardsWaiting();

            // The home ship offers it by itself at the start, and the flag that picks it is spent only then.
            player.WaitFor("Buy".In("ChinaPromoMenuPanel"));
            // If no panel or promotion is there the left side stays null, which fails the
            // comparison instead of throwing.
            Assert.Equal(FirstPurchase, ChinaPromoMenuPanel.currentInstance?.promo?.PromotionDesignId);
            Assert.False(ActivityManager.Instance.isShowFirstPurchase);
            player.Wait(0.5f);
            player.Picture("greeting");
            player.Click("CloseButton".In("ChinaPromoMenuPanel"));
            player.WaitForGone("ChinaPromoMenuPanel");
            player.Wait(0.5f);
            player.Picture("strip");

            player.Click("首充");
            player.WaitFor("Buy".In("ChinaPromoMenuPanel"));
            Assert.Equal(FirstPurchase, ChinaPromoMenuPanel.currentInstance?.promo?.PromotionDesignId);
            // Forgets the sounds so far, so that the list below holds only what this click sets
            // off.
            player.Heard.Clear();
            player.Click("Buy".In("ChinaPromoMenuPanel"));
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.AnswerPayment(confirm: true);
            player.WaitForGone("ChinaPromoMenuPanel");
            player.WaitUntil(
                () => player.OnServer.ActivatedPromotions.Contains(FirstPurchase),
                what: "the offer is taken"
            );
            player.WaitUntil(() => !player.Sees("首充"), what: "the strip lets the button go");
            player.Wait(0.5f);
            player.Picture("bought");
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            // Gives the offer time to open by itself; checked at once, its absence would mean
            // little.
            player.Wait(1);
            Assert.False(player.Sees("ChinaPromoMenuPanel"));
            Assert.False(player.Sees("首充"));
        });
    }
}
