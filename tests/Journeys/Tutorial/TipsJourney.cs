namespace Voidwright.Journeys;

/// <summary>One-time hints, which the tutor gives once to an account when a feature is first met.</summary>
public class TipsJourney : Journey
{
    private const string GalaxyTip =
        "Welcome to the galaxy map. You can try some missions at your current system or tap on a different system to travel there.";

    private const long GalaxyTipBit = 1L << (int)TutorialTip.WelcomeGalaxyMap;

    [Fact]
    public void ATipIsGivenOnceAndIsNotGivenAgainAfterARestart()
    {
        Play(player =>
        {
            player.BeginAs(Content.SeededCaptains.Graduate(), captain => captain.TipStatus = 0);
            player.ArriveHome();
            player.Click("Galaxy");
            player.WaitFor(GalaxyTip);
            player.WaitUntil(() =>
                TutorialController.BlockerSceneObject is { characterIsUp: true, textIsAnimating: false }
            );
            player.Picture("galaxy-tip");
            Assert.Equal(GalaxyTipBit, player.OnServer.TipStatus);

            // The tip goes with the first tap on the dark, and leaves the map to the player.
            player.Click(Target.At(0.5f, 0.7f));
            player.WaitUntil(() => TutorialController.BlockerSceneObject is not { IsActiveAndEnabled: true });
            Assert.False(TutorialManager.showingTip);
            player.ReturnToShip();
            player.OpenGalaxy();
            Assert.False(player.Sees(GalaxyTip));
        });

        Play(player =>
        {
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(2);
            Assert.False(player.Sees(GalaxyTip));
            Assert.False(TutorialManager.showingTip);
        });
    }
}
