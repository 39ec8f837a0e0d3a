namespace Voidwright.Journeys;

/// <summary>The tutorial's second battle, against whoever the search finds, played as a newcomer plays it.</summary>
public class SecondBattleJourney : Journey
{
    /// <summary>
    /// A player who reads each line for a while before doing what it says wins against the captain whom the search
    /// finds, though the battle runs on while the tutor talks.
    /// </summary>
    [Theory]
    [InlineData("The Freebooters")]
    [InlineData("The Lamplighters")]
    [InlineData("The Oskari")]
    public void APlayerWhoTakesTimeOverEachLineWinsIt(string faction) =>
        Play(player =>
        {
            var pictures = $"slow-{faction.Split(' ')[1].ToLowerInvariant()}";
            player.BecomeACaptainOf(faction);
            player.FollowTutorTo(TutorialStep.MidBreak);
            player.FollowTutorTo(TutorialStep.AdvanceBattleMonitor, pictures, reading: 10);
            player.WaitForBattleEnd();
            player.Picture($"{pictures}-end");
            Assert.Equal(OutcomeType.AttackerWon, BattleManager.Instance.currentBattle!.OutcomeType);
            Assert.True(BattleSteps.OwnShip.Hp > BattleSteps.OwnShip.MaxHp / 2);
        });

    /// <summary>
    /// The new player's small ship sets the camera's distance, so the enemy's hull fills the view; the list of the
    /// player's own crew stays open beside it, clear of the enemy's rooms, and it is still open with the player's own
    /// ship.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void TheCrewListLeavesTheEnemysRoomsUncovered(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BecomeACaptainOf("The Lamplighters");
            player.FollowTutorTo(TutorialStep.AdvanceBattleReduceEngine);
            player.Wait(1);
            player.Picture($"enemy-in-view-{width}");
            Assert.False(BattleSteps.Hud.viewingPlayerShip);
            var list = Scenes.Find<CrewSidebarMenu>()!;
            var covering = list.GetComponentsInChildren<Image>()
                .Where(image => image.SceneObject.IsActiveInHierarchy)
                .Select(image => ScreenSpace.RectOf(image.Transform))
                .ToList();
            var covered = BattleSteps
                .EnemyShip.roomEntities.Where(room =>
                    covering.Any(area => area.Overlaps(ScreenSpace.RectOf(room.Transform)))
                )
                .Select(room => room.SceneObject.Name)
                .ToList();
            Assert.True(covered.Count == 0, $"The crew list covers {string.Join(", ", covered)}.");
            Assert.True(player.Sees(Target.Of<CrewCell>()), "The crew list folds by itself with the enemy's ship.");

            BattleSteps.Hud.ViewPlayerShip();
            player.WaitUntil(() => !BattleController.Scene!.changingView);
            Assert.True(player.Sees(Target.Of<CrewCell>()));
            player.Picture($"own-ship-in-view-{width}");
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
