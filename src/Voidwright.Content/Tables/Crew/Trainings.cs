/*
 * Turns a list of courses into training rows, three graded rows to a course. Rows names each
 * course once and passes a small function that says which chances it raises; Course fills in
 * everything that the grades share, works out the gain for the grade and applies that function to
 * the row. The grades of a course form a chain through their ids, so the ids in Rows are spaced to
 * leave room for it. The protein shake skips Course and is written out as a single row.
 */
using static Voidwright.Content.TrainingAnimationStyle;

namespace Voidwright.Content;

/// <summary>
/// The courses of the gym and the academy, each in three grades, and the one that comes in a can. Each level of a
/// training room opens a course of its own.
/// </summary>
internal sealed class Trainings : ITableSource
{
    /// <summary>
    /// The rank goes into each row of a course, and it also decides the price: only courses with
    /// the academy's rank cost minerals on top of gas.
    /// </summary>
    public const int GymRank = 1;
    public const int AcademyRank = 2;

    /// <summary>The course that an item gives at once; no room has its rank.</summary>
    public const int ProteinShake = 100;

    /// <summary>
    /// The Pick calls in Course list one value for each grade, so a change to this number needs a
    /// matching change to all of them.
    /// </summary>
    private const int Grades = 3;

    /// <summary>
    /// Course ids go up in tens and a course uses the first three, such as 10, 11 and 12, so a new
    /// course needs a free run of three that also avoids 100. The gain is 4, 6 or 10 by grade.
    /// Halves are integer divisions, giving 2, 3 and 5, while Deck Laps doubles the gain to 8, 12
    /// and 20. The shake sets no rank, cost, duration or fatigue.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            .. Course(
                10,
                GymRank,
                1,
                "weights",
                "Cargo Lifting",
                Weightlifting,
                "Pick the crate up. Put the crate down.",
                (course, gain) => course with { HpChance = gain, RepairChance = gain / 2 }
            ),
            .. Course(
                20,
                GymRank,
                1,
                "sparring",
                "Sparring",
                Punching,
                "The bag started it.",
                (course, gain) => course with { AttackChance = gain, HpChance = gain / 2 }
            ),
            .. Course(
                30,
                GymRank,
                2,
                "laps",
                "Deck Laps",
                Running,
                "Forty times round the reactor, and no short cuts by lift.",
                (course, gain) => course with { StaminaChance = 2 * gain }
            ),
            .. Course(
                40,
                GymRank,
                3,
                "drill",
                "Damage Drill",
                Pushup,
                "Crawl under the smoke with a spanner in your teeth.",
                (course, gain) => course with { RepairChance = gain, AbilityChance = gain / 2 }
            ),
            .. Course(
                50,
                AcademyRank,
                1,
                "ballistics",
                "Ballistics",
                Reading,
                "Aim where they will be, not where they were rude to you.",
                (course, gain) => course with { WeaponChance = gain }
            ),
            .. Course(
                60,
                AcademyRank,
                1,
                "physics",
                "Field Theory",
                Reading,
                "Why shields work, and what to say when they do not.",
                (course, gain) => course with { ScienceChance = gain, EngineChance = gain / 2 }
            ),
            .. Course(
                70,
                AcademyRank,
                2,
                "simulator",
                "Flight Simulator",
                Jumping,
                "Crash for free.",
                (course, gain) => course with { PilotChance = gain, EngineChance = gain }
            ),
            .. Course(
                80,
                AcademyRank,
                3,
                "focus",
                "Deep Focus",
                Meditation,
                "Listen to the hum of the hull until it says something.",
                (course, gain) => course with { AbilityChance = gain }
            ),
            new TrainingRow
            {
                Id = ProteinShake,
                TrainingName = "Protein Shake",
                TrainingDescription = "A week in the gym, banana flavour.",
                HpChance = 4,
                AttackChance = 4,
                StaminaChance = 4,
                MinimumGuarantee = 1,
                TrainingSpriteId = new("item.shake", 24, 24),
            },
        ];

    /// <summary>
    /// Grades count from 1, so a first id of 20 gives 20, 21 and 22. The second grade requires
    /// course 20 and the third requires 21, while the first has 0 for no earlier course. Research
    /// works likewise: none, then Coaching, then the id right after it, so those two research ids
    /// must stay neighbours. The function withGain runs last, on the finished row, and whatever it
    /// sets replaces the value given here.
    /// </summary>
    private static IEnumerable<TrainingRow> Course(
        int firstId,
        int rank,
        int roomLevel,
        string slug,
        string name,
        TrainingAnimationStyle style,
        string description,
        Func<TrainingRow, int, TrainingRow> withGain
    ) =>
        Step.UpTo(Grades)
            .Select(at =>
                withGain(
                    new()
                    {
                        Id = firstId + at.Level - 1,
                        TrainingName = $"{name} {at.Numeral}",
                        TrainingDescription = description,
                        Rank = rank,
                        RequiredRoomLevel = roomLevel,
                        RequiredTrainingDesignId = at.Level > 1 ? firstId + at.Level - 2 : 0,
                        RequiredResearchDesignId = at.Pick(0, ResearchIds.Coaching, ResearchIds.Coaching + 1),
                        GasCost = at.Pick(300, 1_500, 8_000),

                        // The academy's books and simulators are paid for in minerals as well.
                        MineralCost = rank == AcademyRank ? at.Pick(200, 1_000, 5_000) : 0,
                        Duration = at.Pick(60, 180, 420),
                        Fatigue = at.Pick(4, 6, 8),
                        MinimumGuarantee = at.Pick(1, 2, 3),
                        TrainingAnimationStyle = style,
                        TrainingSpriteId = new($"training.{slug}", 24, 24),
                    },
                    at.Pick(4, 6, 10)
                )
            );
}
