using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>What a captain fresh from the tutorial can win, and what tells them to come back later.</summary>
public class FirstMissionsJourney : Journey
{
    private static AdventureSceneController Scene => AdventureSceneController.Instance!;

    /// <summary>
    /// The tutorial's recruit is drawn from the common to unique bands, and the commons are the weakest on foot: the
    /// graduate's own, and one whose ability can cost it its life.
    /// </summary>
    [Theory]
    [InlineData(101)]
    [InlineData(105)]
    public void TheTutorialsTwoCrewWinTheFirstGroundJobOnAutoBattle(int recruit) =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Graduate(),
                captain =>
                    captain.Ship.Characters.Single(crew => crew.CharacterDesignId == 101).CharacterDesignId = recruit
            );
            player.ArriveHome();
            player.OpenGalaxy();
            WinTheDepotJobOnAuto(player, "first-ground-win");
        });

    [Fact]
    public void ACaptainWhoPlayedTheWholeTutorialWinsTheFirstGroundJob() =>
        Play(player =>
        {
            player.BecomeACaptainOf("The Lamplighters");
            player.FinishTheTutorial();
            player.WaitForSystem(ShipManager.Instance.PlayerShip!.DestinationStarSystemId);

            // The map's welcome tip comes first, and is read and tapped away.
            player.WaitFor("Welcome to the galaxy map.*");
            player.Click("TutorialShade");
            player.WaitForGone("Welcome to the galaxy map.*");
            WinTheDepotJobOnAuto(player, "won-after-the-tutorial");
        });

    [Fact]
    public void TheCampaignsFirstFightIsWonByTheTutorialsShip() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("Lamp Oil".In("MapCanvas"));
            player.Click("Start");
            player.ReadAndChoose("Open fire");
            player.ReadAndChoose("Continue");
            player.WaitForOpponent();
            player.Attack();
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.Picture("lamp-oil-won");
            Assert.Equal(OutcomeType.AttackerWon, BattleManager.Instance.currentBattle!.OutcomeType);

            player.WaitForGone("Syncing Data...");
            player.WaitFor("Continue");
            // The camera's key to the ship out of view stays with the result.
            Assert.NotEqual(
                player.Sees(BattleSteps.Hud.viewPlayerShipButton),
                player.Sees(BattleSteps.Hud.viewEnemyShipButton)
            );
            player.Click("Continue");
            for (var taps = 0; taps < 20 && Scenes.Current == "BattleScene"; taps++)
            {
                if (player.CanClick("Click to continue"))
                    player.Click("Click to continue");
                player.Wait(0.5f);
            }
            player.WaitFor("First Light - Rats in the Depot");
            player.Wait(2);
            player.Picture("go-to-tallow");

            // Okoro's last word is "Go to Tallow": the map marks it, and its list leads there.
            var marker = player.WaitFor<GalaxyMarkerEntity>(found =>
                found.SystemMarker is { MarkerType: Game.MarkerType.MissionObjective } objective
                && objective.DestinationStarSystemId == SystemIds.Tallow
            );
            Assert.Equal("Short Measure", marker.SystemMarker!.Title);
            Assert.Contains(
                Scenes.FindAll<MissionListPanel>().Single().data,
                row =>
                    row.coreData
                        is GalaxyMapListMissionData { StarSystemId: SystemIds.Tallow, Name: "Unexplored System" }
            );
        });

    [Fact]
    public void TheWickPitSaysBeforeItStartsThatItWantsABiggerShip() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.Ship.StarSystemId = SystemIds.Tallow);
            player.ArriveHome();
            player.OpenGalaxy();
            player.WaitFor("The Wick Pit".In("MapCanvas"));
            player.Wait(2);
            player.Picture("wick-pit-locked");
            Assert.True(player.Sees("Requires ship level 3-10.".In("MapCanvas")));
        });

    /// <summary>From the galaxy map at First Light: the ground job with every crew member aboard, on auto-battle, to a win.</summary>
    private static void WinTheDepotJobOnAuto(Player player, string picture)
    {
        player.Click("Rats in the Depot".In("MapCanvas"));
        player.Click("Start");
        player.ReadAndChoose("Send a ground team");
        player.ReadAndChoose("Continue");
        player.WaitForScene("AdventureScene");
        player.WaitUntil(() => AdventureSceneController.Instance?.playerCharacterEntities.Count > 0);
        player.Wait(1);
        var team = Scene.playerCharacterEntities.ToList();
        Assert.Equal(2, team.Count);
        team.ForEach(crew => player.Click(crew.container));
        player.Click("START (2/3) CREW)");
        player.Click("AUTO-BATTLE: DISABLED");
        player.WaitUntil(
            () => Scene.uiManager.endPanel.IsActiveInHierarchy,
            within: 300,
            what: "the end of the battle"
        );
        player.Wait(2);
        player.Picture(picture);
        Assert.Equal(OutcomeType.AttackerWon, BattleManager.Instance.currentBattle!.OutcomeType);
    }
}
