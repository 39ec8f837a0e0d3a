namespace Voidwright.Game.Tests;

/// <summary>The waves of an adventure that has no mission event: five of three, and a boss, around the ship's level.</summary>
public sealed class GroundWaveTests : CrewViewTest
{
    [Fact]
    public void RandomWavesAreFiveOfThreeAndABossAboveThemAndNoImprovementIsNegative()
    {
        Templates.Scan(typeof(AdventureSceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.AdventureScene));
        var scene = Scenes.Find<AdventureSceneController>()!;
        scene.enemyWaves.Clear();
        scene.SetupEnemyWaves(random: true);

        var waves = scene.enemyWaves.ToList();
        Assert.Equal([3, 3, 3, 3, 3, 1], waves.Select(wave => wave.Count));
        Assert.Same(scene.bossWave, waves[^1]);
        // The ship is of level 10, so the crew of the waves are of 5 to 9 and the boss of 10 to 14.
        Assert.All(waves[..^1].SelectMany(wave => wave), enemy => Assert.InRange(enemy.Level, 5, 9));
        Assert.InRange(scene.bossWave[0].Level, 10, 14);
        Assert.All(
            waves.SelectMany(wave => wave),
            enemy =>
                Assert.True(
                    new[]
                    {
                        enemy.HpImprovement,
                        enemy.AttackImprovement,
                        enemy.StaminaImprovement,
                        enemy.WeaponImprovement,
                    }.All(value => value >= 0)
                )
        );
        Assert.All(waves.SelectMany(wave => wave), enemy => Assert.Equal(0, enemy.VWShip?.ShipId));
    }

    [Fact]
    public void EveryFallenFighterLeavesAtTheNextWaveAndAWinPaysAndLinesUpTheLivingCrew()
    {
        var scene = Scene();
        var (firstDown, standing, lastDown) = (Crew(scene, 61), Crew(scene, 62), Crew(scene, 63));
        var leftBehind = Crew(scene, 64, chosen: false);
        scene.enemyWaves.Clear();
        var firstWave = Enemy(scene);
        scene.enemyWaves.Enqueue([new VWBattleCharacter { CharacterDesignId = Design.CharacterDesignId }]);
        (scene.battleStarted, firstDown.IsAlive, firstWave.IsAlive) = (true, false, false);

        scene.StartTransitionToNextEnemyWave();
        Assert.Contains(leftBehind, scene.defeatedEntities);
        scene.NextWaveReady();
        Step();
        Assert.Empty(scene.defeatedEntities);
        Assert.False(firstDown.Exists() || firstWave.Exists() || leftBehind.Exists());
        // The wave change sets every fighter walking, and the new wave's arrival leaves them so.
        Assert.All(
            scene.battleCharacterEntities,
            fighter => Assert.Equal(CharacterStatus.Move, fighter.Character.characterStatus)
        );
        Assert.Equal(3, scene.battleCharacterEntities.Count);

        // The finalising request is kept waiting: only the local crediting is looked at here.
        BattleManager.Instance.currentBattle = new VWBattle
        {
            BattleId = 3,
            AttackerWinRewardsString = "mineral:50",
            AttackerWinXPResult = 80,
        };
        Server.Withhold();
        lastDown.IsAlive = false;
        // Whoever is still counted among the defeated at the win learns half and stands in the line-up.
        scene.defeatedEntities.Add(lastDown);
        scene.LivingEnemyCharacters.ForEach(boss => boss.IsAlive = false);
        var ship = ShipManager.Instance.PlayerShip!;
        (ship.ShipDesign!.MineralCapacity, ship.MineralVwItem) = (1000, new VWItem { Quantity = 300 });
        // The scene's layer of menus is shown, so that the panel counts.
        scene.uiManager.victoryPanel.Transform.Parent!.Parent!.SceneObject.SetActive(true);
        Assert.True(scene.BattleEnded());

        // The stores are credited at once, and the panel's bar starts from what they held before.
        Assert.Equal(350, ship.TotalMinerals);
        Assert.Equal(0.3f, scene.uiManager.victoryPanel.victoryRewardsDefaultMineralBarCurrent.FillAmount, 0.001f);

        // The living learn in full and the defeated half; those taken off the field earlier, and the unchosen, nothing.
        Assert.Equal(
            [BaseXp + 80, BaseXp + 40, BaseXp, BaseXp],
            new[] { standing, lastDown, firstDown, leftBehind }.Select(member => member.Character.Xp)
        );
        var lineUp = scene
            .uiManager.victoryPanel.SceneObject.GetComponentsInChildren<CharacterEntity>()
            .Select(view => view.Character!.CharacterId);
        Assert.Equal([62, 63], lineUp);
        BattleManager.Instance.currentBattle = null;
    }

    [Fact]
    public void TheHudOpensWindowsUnderItselfOutsideTheStackAndTheSceneHasNoCameraToPan()
    {
        Templates.Scan(typeof(GroundWaveTests).Assembly);
        var scene = Scene();
        var hud = scene.uiManager;

        var (first, second) = (hud.OpenMenuPanel("SampleMenuPanel"), hud.OpenMenuPanel("SampleMenuPanel"));

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.All(new[] { first!, second }, window => Assert.Same(hud.uiLayer.Transform, window.Transform.Parent));
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        var refusal = Assert.Throws<NotSupportedException>(() => scene.PanCameraToTarget(scene.SceneObject));
        Assert.Contains(nameof(SceneControllerInterface.PanCameraToTarget), refusal.Message);
    }

    /// <summary>Where level 10 begins, well short of level 11.</summary>
    private static readonly int BaseXp = CharacterManager.GetXPRequired(10, Rarity.Common);

    private AdventureSceneController Scene()
    {
        Templates.Scan(typeof(AdventureSceneController).Assembly);
        Scenes.LoadNow(nameof(GameSceneName.AdventureScene));
        var scene = Scenes.Find<AdventureSceneController>()!;
        Step();
        return scene;
    }

    /// <summary>A crew member of the player, put on a line unless left in the list.</summary>
    private CharacterAdventureEntity Crew(AdventureSceneController scene, int id, bool chosen = true)
    {
        var record = new VWBattleCharacter
        {
            CharacterId = id,
            CharacterDesignId = Design.CharacterDesignId,
            Level = 10,
            Xp = BaseXp,
        };
        var member = CharacterManager.Instance.CreateAdventureCrew(scene.actionLayer, record, null, null, false);
        (member.adventureTeam, member.IsAlive) = (1, chosen);
        scene.playerCharacterEntities.Add(member);
        if (chosen)
            scene.AddCrewToBattle(member);
        return member;
    }

    private static CharacterAdventureEntity Enemy(AdventureSceneController scene)
    {
        var record = new VWBattleCharacter { CharacterDesignId = 1 };
        var enemy = CharacterManager.Instance.CreateAdventureCrew(scene.actionLayer, record, null, null, false);
        enemy.adventureTeam = 2;
        scene.enemyCharacterEntities.Add(enemy);
        scene.battleCharacterEntities.Add(enemy);
        return enemy;
    }
}
