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
        });
    }
}
