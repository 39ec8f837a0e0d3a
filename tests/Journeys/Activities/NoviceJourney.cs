namespace Voidwright.Journeys;

public class NoviceJourney : Journey
{
    [Fact]
    public void ACadetsSecondDayOpensItsDrillsWhoseClaimFillsThePass()
    {
        Play(player =>
        {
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

            player.Click("Star Shop".In("NoviceActivityAllPanel"));
            player.Wait(1);
            player.Picture("shop");

            var glint = player.OnServer.Credits;
            player.Click("Starter Packs".In("NoviceActivityAllPanel"));
            player.WaitFor("NovicePanelSpecialOfferPack");
            player.Wait(0.5f);
            player.Picture("packs");
            player.Click("Free Gifts".In("NoviceActivityAllPanel"));
            player.WaitFor("NovicePanelFreeGift");
            player.Wait(0.5f);
            player.Picture("gifts");
            player.Click("Top-up Goals".In("NoviceActivityAllPanel"));
            player.WaitFor("Claim All");
            player.Click("MailButton".In("NovicePanelChargeTotal"));
            player.WaitFor("活动期间内未有充值记录");
            player.Wait(0.5f);
            player.Picture("top-ups");
            Assert.Equal(glint, player.OnServer.Credits);
        });
    }
}
