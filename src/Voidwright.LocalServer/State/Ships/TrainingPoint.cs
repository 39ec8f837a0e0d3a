using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One point that a course yields, and how many seconds into it.</summary>
public sealed record TrainingPoint(TrainingStat TrainingStat, int Seconds)
{
    /// <summary>The fatigue at which a course would yield nothing, if it were not for the floor below.</summary>
    private const double Exhaustion = 32;
    private const double LeastFreshness = 0.25;

    /// <summary>
    /// Rolls a course, earliest point first. Each stat gains up to its chance, less when tired, and the likeliest stats
    /// gain the course's guarantee on top.
    /// </summary>
    public static List<TrainingPoint> Roll(TrainingRow course, int fatigue, Random random)
    {
        (TrainingStat Stat, int Chance)[] chances =
        [
            (TrainingStat.Hp, course.HpChance),
            (TrainingStat.Attack, course.AttackChance),
            (TrainingStat.Science, course.ScienceChance),
            (TrainingStat.Repair, course.RepairChance),
            (TrainingStat.Stamina, course.StaminaChance),
            (TrainingStat.Weapon, course.WeaponChance),
            (TrainingStat.Pilot, course.PilotChance),
            (TrainingStat.Engine, course.EngineChance),
            (TrainingStat.Ability, course.AbilityChance),
        ];
        var highest = chances.Max(entry => entry.Chance);
        var freshness = Math.Max(LeastFreshness, 1 - fatigue / Exhaustion);

        List<TrainingPoint> points = [];
        foreach (var (stat, chance) in chances.Where(entry => entry.Chance > 0))
        {
            var gain = random.Next((int)(chance * freshness) + 1) + (chance == highest ? course.MinimumGuarantee : 0);
            for (var count = 0; count < gain; count++)
                points.Add(new(stat, random.Next(course.Duration) + 1));
        }
        return [.. points.OrderBy(point => point.Seconds)];
    }
}
