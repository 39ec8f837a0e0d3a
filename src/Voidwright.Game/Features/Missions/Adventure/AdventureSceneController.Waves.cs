/*
 * Prepares the enemies of a ground battle before it starts. SetupEnemyWaves builds the waves
 * either at random, with levels drawn near the player's ship level, or from the mission event's
 * text through ReadEventWaves. The finished waves go into enemyWaves, and the file ids of their
 * designs into requiredFileIDs, so this has to run before the assets are downloaded.
 */
namespace Voidwright.Game;

// The enemy waves, written in the event as "design:level|design:level|...,waves" with the boss last.
public sealed partial class AdventureSceneController
{
    private const int WaveSize = 3;
    private const int RandomWaves = 5;
    private const int LevelSpread = 5;
    private const int BossLevelRise = 5;

    /// <summary>One of a mission's enemies.</summary>
    public readonly record struct AdventureBattleEnemyData(CharacterDesign? characterDesign, int level);

    /// <summary>Reads the enemies and the number of waves; a text that is not made of integers fails.</summary>
    /// <returns>The regular enemies in text order, the boss, and the number of waves with the boss's.</returns>
    public static (List<AdventureBattleEnemyData> Regulars, AdventureBattleEnemyData Boss, int Waves) ReadEventWaves(
        string text,
        Func<int, CharacterDesign?> designOf
    )
    {
        var pieces = text.Split(',');
        // An empty text ends here too, since Split returns a single piece for it. OnStarted
        // catches the FormatException and shows an alert that leads back to the main scene.
        if (pieces.Length < 2)
            throw new FormatException($"No wave count in \"{text}\".");
        var waves = int.Parse(pieces[^1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var enemies = pieces[0]
            .Split('|')
            .Select(entry =>
            {
                var numbers = entry
                    .Split(':')
                    .Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))
                    .ToArray();
                return new AdventureBattleEnemyData(
                    designOf(numbers[0]),
                    Math.Clamp(numbers[^1], 1, CharacterManager.MAX_CHARACTER_LEVEL)
                );
            })
            .ToList();
        // For "5:10|7:12|9:20,4" the regulars are design 5 at level 10 and design 7 at level 12,
        // the boss is design 9 at level 20, and the count is 4. A lone entry is the boss and
        // leaves no regulars.
        return (enemies[..^1], enemies[^1], waves);
    }

    /// <summary>A random integer from <paramref name="from"/> up to but not including <paramref name="to"/>.</summary>
    private static int Draw(int from, int to) => to <= from ? from : Rng.Range(from, to);

    public static VWBattleCharacter GetRandomEnemy(VWShip ship, int levelMod)
    {
        var design = CharacterManager.Instance.GetRandomCharacterDesign();
        // Draws fall on the five values below top. Ship level 8 gives 3 to 7 for a regular enemy
        // and 8 to 12 for a boss, whose levelMod of 5 lifts top to 13. At ship level 1 a regular's
        // draw runs from -4 to 0, so the level is raised to 1 and each improvement to 0.
        var top =
            (
                ShipManager.Instance.TestPlayerShip?.ShipDesign?.ShipLevel
                ?? ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel
                ?? 1
            ) + levelMod;
        int Improvement() => Math.Max(0, Draw(top - LevelSpread, top));
        var enemy = new VWBattleCharacter
        {
            CharacterDesignId = design?.CharacterDesignId ?? 0,
            CharacterName = design?.CharacterDesignName,
            Level = Math.Clamp(Draw(top - LevelSpread, top), 1, CharacterManager.MAX_CHARACTER_LEVEL),
        };
        (enemy.HpImprovement, enemy.AttackImprovement, enemy.RepairImprovement) = (
            Improvement(),
            Improvement(),
            Improvement()
        );
        (enemy.AbilityImprovement, enemy.StaminaImprovement, enemy.PilotImprovement) = (
            Improvement(),
            Improvement(),
            Improvement()
        );
        (enemy.ScienceImprovement, enemy.EngineImprovement, enemy.WeaponImprovement) = (
            Improvement(),
            Improvement(),
            Improvement()
        );
        enemy.JoinShip(ship);
        return enemy;
    }

    /// <summary>
    /// Takes the level as given, since ReadEventWaves has already clamped it; a missing design
    /// becomes id 0 with no name.
    /// </summary>
    public static VWBattleCharacter CreateEnemyCharacter(AdventureBattleEnemyData enemyData, VWShip ship)
    {
        var enemy = new VWBattleCharacter
        {
            CharacterDesignId = enemyData.characterDesign?.CharacterDesignId ?? 0,
            Level = enemyData.level,
            CharacterName = enemyData.characterDesign?.CharacterDesignName,
        };
        enemy.JoinShip(ship);
        return enemy;
    }

    /// <summary>Builds every wave before the battle, the boss's last.</summary>
    public void SetupEnemyWaves(bool random)
    {
        // The enemies' ship has id 0, which is how they are told from the player's crew.
        var ship = new VWShip { ShipDesignId = 1 };
        List<List<VWBattleCharacter>> waves = [];
        if (random || MissionEvent is not { } step)
        {
            for (var wave = 0; wave < RandomWaves; wave++)
                waves.Add(CreateRandomWave(ship));
            bossWave = [GetRandomEnemy(ship, BossLevelRise)];
        }
        else
        {
            var (regulars, boss, count) = ReadEventWaves(
                step.EventXmlString ?? "",
                CharacterManager.Instance.GetCharacterDesignByID
            );
            bossWave = [CreateEnemyCharacter(boss, ship)];
            // Counting from 1 leaves a place for the boss: a count of 4 gives three regular waves.
            // Each enemy is drawn on its own, so one regular may appear several times in a wave;
            // with no regulars, only the boss is fought.
            for (var wave = 1; wave < count && regulars.Count > 0; wave++)
                waves.Add([
                    .. Enumerable
                        .Range(0, WaveSize)
                        .Select(_ => CreateEnemyCharacter(regulars[Draw(0, regulars.Count)], ship)),
                ]);
        }

        foreach (var enemy in waves.SelectMany(wave => wave).Concat(bossWave))
            AssetDownloadHelper.ExtractFileIds(requiredFileIDs, enemy.CharacterDesign);
        // CheckSceneActive waits for a queue that is not empty before it goes on to the downloads,
        // so the waves are queued after their file ids are collected.
        waves.ForEach(enemyWaves.Enqueue);
        enemyWaves.Enqueue(bossWave);
    }

    public List<VWBattleCharacter> CreateRandomWave(VWShip ship) =>
        [.. Enumerable.Range(0, WaveSize).Select(_ => GetRandomEnemy(ship, 0))];
}
