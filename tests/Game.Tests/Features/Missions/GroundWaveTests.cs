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
}
