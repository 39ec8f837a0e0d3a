/*
 * Drives the cadets' window that a newly created captain opens from the home ship. The longer test
 * plays two sessions a day apart, with Skip moving the clock between them, and its order of pages
 * matters: the purchases made on the pass and pack pages are what the top-up page later lists and
 * adds up. The shorter test checks that the game still takes input when the window is reopened
 * while closing. Results are read both from the screen and from the captain's record on the
 * server.
 */
namespace Voidwright.Journeys;

public class NoviceJourney : Journey
{
    [Fact]
    public void ACadetsSecondDayOpensItsDrillsWhoseClaimFillsThePass()
    {
        Play(player =>
        {
            // Creation is set to the world's present moment, so the session after the one-day skip
            // falls on the captain's second day and its login drill can be claimed.
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.CreationDate = captain.World.Now);
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Cadets");
            player.WaitFor("NoviceActivityAllPanel");
            player.WaitFor("储点小钱");
            player.Wait(0.5f);
            player.Picture("first-charge");

            player.Click("Daily Drills".In("NoviceActivityAllPanel"));
            player.WaitFor("First Harvest");
            Assert.True(player.Sees("Not yet".Near("Blooded")));
            player.Wait(0.5f);
            player.Picture("day-one");
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            // No captain is begun here: the session goes on with the one that the first session
            // left.
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Cadets");
            player.Click("Daily Drills".In("NoviceActivityAllPanel"));
            player.WaitFor("First Harvest");
            player.Click("Day 2");
            player.WaitFor("Log in today.");
            player.Picture("day-two");
            player.Click("Claim".Near("Log in today."));
            player.WaitFor("Claimed".Near("Log in today."));
            player.Wait(0.5f);
            player.Picture("day-two-claimed");

            player.Click("Cadet Pass".In("NoviceActivityAllPanel"));
            player.WaitFor("Premium ￥18");
            player.Wait(0.5f);
            player.Picture("pass");
            // Sounds of earlier presses are dropped, so the check hears this press alone: one
            // Click.ogg passes, while a second one or a ButtonTick.ogg fails.
            player.Heard.Clear();
            player.Click("Premium ￥18");
            Assert.Equal(["Click.ogg"], player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg"));
            player.AnswerPayment(confirm: true);
            player.WaitForGone("Premium ￥18");
            player.WaitUntil(
                () => player.OnServer.ActivatedPromotions.Contains(142),
                what: "the premium track is bought"
            );

            player.Click("Star Shop".In("NoviceActivityAllPanel"));
            player.Wait(1);
            player.Picture("shop");

            player.Click("Starter Packs".In("NoviceActivityAllPanel"));
            player.WaitFor("NovicePanelSpecialOfferPack");
            player.Wait(0.5f);
            player.Picture("packs");
            player.Click("Money Packs");
            player.WaitFor("Cadet's Supply Drop");
            player.Click("￥6".In("NovicePanelSpecialOfferPack"));
            player.AnswerPayment(confirm: true);
            player.WaitFor("Bought".In("NovicePanelSpecialOfferPack"));
            player.WaitUntil(() => player.OnServer.ActivatedPromotions.Contains(143), what: "the supply drop is taken");
            player.Picture("money-pack-bought");
            player.Click("Free Gifts".In("NoviceActivityAllPanel"));
            player.WaitFor("NovicePanelFreeGift");
            player.Wait(0.5f);
            player.Picture("gifts");
            player.Click("Top-up Goals".In("NoviceActivityAllPanel"));
            player.WaitFor("Claim All");
            player.Click("MailButton".In("NovicePanelChargeTotal"));
            // The row joins name, price and day of purchase with pairs of non-breaking spaces, so
            // ordinary spaces would not match. The day is that of this second session, after the
            // skip.
            player.WaitFor("Cadet's Supply Drop\u00A0\u00A06\u00A0\u00A02027-03-02");
            player.Wait(0.5f);
            player.Picture("top-ups");
            player.Click("CloseButton".In("NoviceChargeTotalRecordHelpPanel"));
            player.WaitForGone("NoviceChargeTotalRecordHelpPanel");
            // The pass and the supply drop together: 18 + 6 = 24.
            Assert.True(player.Sees("24".In("NovicePanelChargeTotal")));
            player.Click("Claim All");
            player.WaitFor("已领取".In("NovicePanelChargeTotal"));
            player.Wait(0.5f);
            player.Picture("top-up-claimed");
        });
    }

    /// <summary>The key is pressed again while the window is still on its way out, as an impatient player would.</summary>
    [Fact]
    public void TheCadetsKeyPressedAsTheirWindowClosesLeavesNoWaitBehind()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.CreationDate = captain.World.Now);
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Cadets");
            player.WaitFor("储点小钱");
            player.Press(KeyCode.Escape);
            // There must be no wait between Escape and this press, or the window would be gone and
            // the overlap untested.
            player.Click("Cadets");
            player.WaitForGone("Please wait...");
            player.WaitUntil(() => AlertController.IsInputAvailable, what: "the home ship takes input again");
        });
    }
}
