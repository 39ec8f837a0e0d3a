namespace Voidwright.Journeys;

/// <summary>The whole road of a new player, from an empty data folder to the end of the tutorial.</summary>
public class RoadJourney : Journey
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Theory]
    [InlineData("The Freebooters")]
    [InlineData("The Lamplighters")]
    [InlineData("The Oskari")]
    public void ANewPlayerIsLedToTheEndOfTheTutorial(string faction) =>
        Play(player =>
        {
            player.BecomeACaptainOf(faction);
            player.FinishTheTutorial(pictures: faction.Split(' ')[1].ToLowerInvariant());

            // Until the new hull stands, the key that carries its step passes that step by with a warning at every try.
            Assert.Contains(
                player.Logged,
                entry =>
                    entry
                        is { Level: LogLevel.Warning, Message: "Tutorial Step is ExpShipUpgraded but Ship Level < 2!" }
            );
        });

    [Fact]
    public void QuittingInTheFirstBattleOrAfterRecruitingResumesAtTheCheckpoint()
    {
        Play(player =>
        {
            player.BecomeACaptainOf("The Lamplighters");
            player.FollowTutorTo(TutorialStep.BattleOverView);
            Assert.Equal("BattleScene", Scenes.Current);
        });

        // The battle left open is first played out to its end, and the boot camp is then flown again, since the laser
        // that it needs stands.
        Play(player =>
        {
            player.PassLoading();
            Assert.Equal("BattleScene", Scenes.Current);
            player.WaitFor("ContinueButton", within: 60);
            player.Picture("played-out");
            player.Click("Continue");
            player.ArriveHome();
            ResumesAfter(player, TutorialStep.CollectMineral);
            player.FollowTutorTo(TutorialStep.AchievementDescription);
            Assert.Equal(2, player.OnServer.Ship.Characters.Count);
        });

        Play(player =>
        {
            player.ArriveHome();
            ResumesAfter(player, TutorialStep.TapRecruit);

            // The break's text asks for the PvP button, which it leaves uncovered and working.
            player.FollowTutorTo(TutorialStep.MidBreak);
            player.WaitUntil(() =>
                TutorialController.BlockerSceneObject is { characterIsUp: true, textIsAnimating: false }
            );
            player.Picture("break");
            player.Click("PvP");
            player.WaitFor("Attack");
            player.FinishTheTutorial(pictures: "resumed");
        });
    }

    /// <summary>The tutor takes up the step after the checkpoint, which the server then holds as the last one done.</summary>
    private static void ResumesAfter(Player player, TutorialStep checkpoint)
    {
        player.WaitUntil(() => Tutorial.currentStep > checkpoint);
        Assert.Equal(checkpoint + 1, Tutorial.currentStep);

        // The rewound step goes to the server as a request of its own, which may still be on its way.
        player.WaitUntil(() => player.OnServer.TutorialStatus == (int)checkpoint, within: 10);
    }
}
