namespace Voidwright.Journeys;

public class WelcomeBackJourney : Journey
{
    [Fact]
    public void ACaptainAttackedWhileAwayIsToldOfItInTheNews() =>
        Play(player =>
        {
            var captainId = player.BeginSettled(SeededCaptains.Veteran());
            _ = player.Server.Transact(world =>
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

            // The news tell of the attack, and nothing else comes up over the ship once they are closed.
            player.WaitFor("Attacks on your ship since you were last here");
            player.ScrollTo("Replay");
            player.Wait(0.5f);
            player.Picture("welcome-back");
            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
            player.Wait(1.5f);
            Assert.Null(Scenes.Find<LoginSummaryMenuPanel>());
            Assert.False(MenuPanelController.IsMenuPanelOpen);
            Assert.True(player.CanClick("Shop"));
        });
}
