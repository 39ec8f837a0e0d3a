namespace Voidwright.Journeys;

/// <summary>The tutorial's second battle, against whoever the search finds, played as a newcomer plays it.</summary>
public class SecondBattleJourney : Journey
{
    /// <summary>
    /// A player who reads each line before doing what it says wins against each captain whom the search may find,
    /// though the battle runs on while the tutor talks.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void APlayerWhoTakesTimeOverEachLineWinsIt(int opponent) =>
        Play(player =>
        {
            player.BecomeACaptainOf("The Lamplighters");
            player.FollowTutorTo(TutorialStep.MidBreak);
            var name = player.Server.Transact(world =>
            {
                var others = world.GeneratedCaptains().FindAll(captain => captain.Ship.Design.ShipLevel == 1);
                others.ForEach(captain => captain.Ship.ImmunityDate = world.Now.AddDays(1));
                others[opponent].Ship.ImmunityDate = world.Now;
                return others[opponent].Name;
            });
            player.FollowTutorTo(TutorialStep.AdvanceBattleMonitor, pictures: $"slow-{opponent}", reading: 6);
            player.WaitForBattleEnd();
            player.Picture($"slow-{opponent}-end");
            Assert.True(
                BattleManager.Instance.currentBattle!.OutcomeType == OutcomeType.AttackerWon,
                $"Lost to {name}"
            );
        });

    /// <summary>
    /// A player who ignores the tutor against a captain on the next hull loses. The lesson rewinds to the break and
    /// goes quiet over the defeat, and the next search in the same start takes it up again.
    /// </summary>
    [Fact]
    public void ADefeatRewindsTheLessonQuietlyAndTheNextSearchTakesItUp() =>
        Play(player =>
        {
            player.BecomeACaptainOf("The Freebooters");
            player.FollowTutorTo(TutorialStep.MidBreak);
            player.Server.Transact(world =>
            {
                var firstHulls = world.GeneratedCaptains().FindAll(captain => captain.Ship.Design.ShipLevel == 1);
                firstHulls.ForEach(captain => captain.Ship.ImmunityDate = world.Now.AddDays(1));
                return firstHulls.Count;
            });
            player.FollowTutorTo(TutorialStep.AdvancedBattleIntro);
            player.WaitForBattleEnd();
            Assert.Equal(OutcomeType.DefenderWon, BattleManager.Instance.currentBattle!.OutcomeType);

            var tutor = TutorialController.BlockerSceneObject!;
            for (var frame = 0; frame < 90; frame++)
            {
                player.Step();
                Assert.Equal(TutorialStep.MidBreak, TutorialManager.Instance.currentStep);
                Assert.False(tutor.characterIsUp);
            }
            Assert.False(tutor.IsActiveAndEnabled);
            player.Picture("defeat");

            // Nothing at home speaks during the break: the player goes back to the map and searches again.
            player.LeaveBattle();
            player.Click("Galaxy");
            player.FollowTutorTo(TutorialStep.AdvancedBattleIntro);
            Assert.Equal("BattleScene", Scenes.Current);
            player.WaitUntil(() => tutor is { IsActiveAndEnabled: true, textIsAnimating: false });
            player.Picture("again");
        });
}
