namespace Voidwright.Journeys;

public class WelcomeBackJourney : Journey
{
    [Fact]
    public void ACaptainAttackedWhileAwayIsToldOfItAfterTheNews() =>
        Play(player =>
        {
            var captainId = player.BeginSettled(SeededCaptains.Veteran());
            var name = player.Server.Transact(world =>
            {
                var captain = world.Captain(captainId);
                var attacker = world.GeneratedCaptains().First(other => other.Ship.Design.ShipLevel >= 5);
                var battle = LocalServer.Matchmaking.Attack(attacker, captain);
                battle.Begin();
                battle.End(LocalServer.OutcomeType.DefenderWon, endFrame: 400);
                // As the result's upload settles it: the defender keeps what the beaten attacker forfeits.
                battle.DefenderWinRewards = LocalServer.Goods.Join([
                    LocalServer.Goods.Minerals(1500),
                    LocalServer.Goods.Gas(2500),
                ]);
                return captain.Name;
            });
            player.ArriveHome();

            // The news tell of the attack first; the summary waits until they are closed.
            player.WaitFor("Attacks on your ship since you were last here");
            Assert.Null(Scenes.Find<LoginSummaryMenuPanel>());
            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());

            var summary = player.WaitFor<LoginSummaryMenuPanel>();
            player.WaitFor($"Welcome back, {name}!");
            player.WaitFor("You've been attacked 1 times since last login.");
            Assert.False(summary.noNewsText.IsActiveSelf);
            Assert.True(summary.awayEarningsPanel.IsActiveInHierarchy);
            Assert.Equal(
                (1500.ToFormattedString(roundUp: true), 2500.ToFormattedString(roundUp: true)),
                (summary.awayEarningsMineralsText.Text, summary.awayEarningsGasText.Text)
            );
            player.Wait(0.5f);
            player.Picture("welcome-back");

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => Scenes.Find<LoginSummaryMenuPanel>() is null);
            Assert.True(LoginSummaryMenuPanel.alreadySeenThisSession);
        });
}
