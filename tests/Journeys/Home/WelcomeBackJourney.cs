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
                battle.End(LocalServer.OutcomeType.AttackerWon, endFrame: 400);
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
            player.Wait(0.5f);
            player.Picture("welcome-back");

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => Scenes.Find<LoginSummaryMenuPanel>() is null);
            Assert.True(LoginSummaryMenuPanel.alreadySeenThisSession);
        });
}
