/*
 * Lists the repeating tasks: three daily and three weekly ones that belong to no season, then
 * sixteen for each season in Seasons.Turns. The rows are built in layers. Chore makes a complete
 * row and words it from the objective, Pass calls Chore and adds the season, category and points,
 * and Fought calls Pass and replaces the wording and picture for goals measured from a battle
 * report. Each layer copies the row below it using "with", so the outermost value wins. The points
 * paid here are the passpoints in which Seasons prices its rewards.
 */
namespace Voidwright.Content;

/// <summary>The tasks that come round again each day, week or season. The server writes their dates.</summary>
internal sealed class Tasks : ITableSource
{
    /// <summary>
    /// Ids must stay apart across the whole list. The general tasks use 1 to 3 and 11 to 13, and a
    /// season's offset is (id - 1) * 100, so season 1 takes 101 to 125, season 2 takes 201 to 225
    /// and season 3 takes 301 to 325. A season's fixed numbers therefore have to stay within their
    /// hundred. A season added to Turns gets its sixteen tasks without a change here.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Chore(1, Recurrence.Daily, "Morning Round", ObjectiveType.CollectGeneratedMineralCount, 500, "gas:400"),
            Chore(2, Recurrence.Daily, "Keep Your Hand In", ObjectiveType.WinPVPBattles, 2, "glint:5"),
            Chore(3, Recurrence.Daily, "Room for Improvement", ObjectiveType.UpgradeRooms, 1, "mineral:600"),
            Chore(
                11,
                Recurrence.Weekly,
                "A Busy Week",
                ObjectiveType.WinPVPBattles,
                12,
                $"item:{ItemIds.OfficersCrate}"
            ),
            Chore(12, Recurrence.Weekly, "New Faces", ObjectiveType.RecruitCrew, 4, "glint:20"),
            Chore(
                13,
                Recurrence.Weekly,
                "Promotions All Round",
                ObjectiveType.LevelUpCrew,
                10,
                $"item:{ItemIds.SalvageCrate}"
            ),
            .. Seasons.Turns.SelectMany(turn => PassTasks(turn.Id, (turn.Id - 1) * 100)),
        ];

    /// <summary>Each season has tasks of its own, so that the tasks of the last one end with it.</summary>
    private static IEnumerable<TaskRow> PassTasks(int season, int offset) =>
        [
            Pass(season, offset + 101, TaskCategory.BattlePassDaily, "Clear the Lane", ObjectiveType.WinPVPBattles, 1),
            Pass(
                season,
                offset + 102,
                TaskCategory.BattlePassDaily,
                "Top Up the Tanks",
                ObjectiveType.CollectGeneratedGasCount,
                300
            ),
            Pass(
                season,
                offset + 103,
                TaskCategory.BattlePassDaily,
                "On the Job Training",
                ObjectiveType.LevelUpCrew,
                1
            ),
            Pass(
                season,
                offset + 111,
                TaskCategory.BattlePassDailyReroll,
                "Shovel Duty",
                ObjectiveType.CollectGeneratedMineralCount,
                800
            ),
            Pass(season, offset + 112, TaskCategory.BattlePassDailyReroll, "Help Wanted", ObjectiveType.RecruitCrew, 1),
            Pass(
                season,
                offset + 113,
                TaskCategory.BattlePassDailyReroll,
                "Scaffolding Up",
                ObjectiveType.UpgradeRooms,
                1
            ),
            Pass(
                season,
                offset + 114,
                TaskCategory.BattlePassDailyReroll,
                "Read the Label",
                ObjectiveType.UseItemCount,
                1
            ),
            Pass(season, offset + 115, TaskCategory.BattlePassDailyReroll, "Breaking a Sweat", ObjectiveType.Train, 1),
            Pass(
                season,
                offset + 116,
                TaskCategory.BattlePassDailyReroll,
                "Twice for Luck",
                ObjectiveType.WinPVPBattles,
                2
            ),
            Fought(
                season,
                offset + 117,
                TaskCategory.BattlePassDailyReroll,
                "Wrecking Crew",
                "count(enemydestroyedroomsofcategory:0)",
                2,
                ("wreck", "Destroy an enemy weapon room.", "Destroy {0} enemy weapon rooms.")
            ),
            Fought(
                season,
                offset + 118,
                TaskCategory.BattlePassDailyReroll,
                "Field Medic",
                "friendlyhealedcrewhp",
                25,
                ("medic", "Heal your crew in battle.", "Heal {0} HP of your crew in battle.")
            ),
            Pass(
                season,
                offset + 121,
                TaskCategory.BattlePassSeason,
                "The Long Watch",
                ObjectiveType.WinPVPBattles,
                30
            ),
            Pass(season, offset + 122, TaskCategory.BattlePassSeason, "Master Builder", ObjectiveType.UpgradeRooms, 15),
            Pass(
                season,
                offset + 123,
                TaskCategory.BattlePassSeason,
                "A Mountain Moved",
                ObjectiveType.CollectGeneratedMineralCount,
                30_000
            ),
            Fought(
                season,
                offset + 124,
                TaskCategory.BattlePassSeason,
                "No One Left Behind",
                "battleoutcome == 1 && friendlycrewdeaths == 0",
                10,
                (
                    "shield",
                    "Win a battle without losing a crew member.",
                    "Win {0} battles without losing a crew member."
                )
            ),
            Fought(
                season,
                offset + 125,
                TaskCategory.BattlePassSeason,
                "Hull Breaker",
                "enemyhulldamage",
                1_000,
                ("target", "Deal hull damage to an enemy ship.", "Deal {0:N0} hull damage to enemy ships.")
            ),
        ];

    /// <summary>
    /// A task counted from the report of each battle fought: its argument works out, over the report, how far the
    /// battle takes it. "Friendly" is the captain's ship, which attacks, and "enemy" the ship attacked.
    /// </summary>
    private static TaskRow Fought(
        int season,
        int id,
        TaskCategory category,
        string name,
        string argument,
        int amount,
        (string Picture, string One, string Many) texts
    ) =>
        Pass(season, id, category, name, ObjectiveType.BattleReport, amount) with
        {
            ObjectiveArgument = argument,
            Description = amount == 1 ? texts.One : string.Format(texts.Many, amount),
            IconSpriteId = new($"goal.{texts.Picture}", 24, 24),
        };

    /// <summary>
    /// Makes a task of the pass by letting Chore word it and then tying it to its season. Callers
    /// choose the category but not the recurrence or the reward, which follow from it, so tasks of
    /// the same category pay alike.
    /// </summary>
    private static TaskRow Pass(
        int season,
        int id,
        TaskCategory category,
        string name,
        ObjectiveType objective,
        int amount
    )
    {
        // Season-long tasks recur monthly, to match a season's turn of a month, and pay 300
        // points. Both daily categories, the plain one and the reroll one, recur daily and pay 50.
        // A further category would count as daily unless it is named here.
        var (recurrence, points) =
            category == TaskCategory.BattlePassSeason ? (Recurrence.Monthly, 300) : (Recurrence.Daily, 50);
        // Chore sets neither of these two fields, so the general tasks keep the row's defaults for
        // them. The reward string comes out as passpoints:50 or passpoints:300.
        return Chore(id, recurrence, name, objective, amount, $"passpoints:{points}") with
        {
            TaskCategory = category,
            SeasonDesignId = season,
        };
    }

    /// <summary>
    /// The base of every task row. It takes the reward as a ready string such as gas:400 or
    /// glint:5, and picks the texts and icon from the objective, so two tasks with the same
    /// objective and amount read the same apart from their names.
    /// </summary>
    private static TaskRow Chore(
        int id,
        Recurrence recurrence,
        string name,
        ObjectiveType objective,
        int amount,
        string reward
    )
    {
        // The last arm serves mineral collection and also catches objectives that have no arm.
        // BattleReport lands there, which does no harm because Fought replaces both description
        // and icon afterwards; any other new objective needs its own arm or it will talk of
        // minerals. Gas and minerals have an empty text for an amount of one, so their amounts
        // must be larger; the smallest used are 300 and 500. N0 groups the digits by the current
        // culture, so 30_000 reads 30,000 in English.
        var (picture, one, many) = objective switch
        {
            ObjectiveType.WinPVPBattles => (
                "battle",
                "Win a battle against another captain.",
                "Win {0} battles against other captains."
            ),
            ObjectiveType.UpgradeRooms => ("ship", "Upgrade a room.", "Upgrade {0} rooms."),
            ObjectiveType.RecruitCrew => ("crew", "Recruit a crew member.", "Recruit {0} crew."),
            ObjectiveType.LevelUpCrew => ("medal", "Level up a crew member.", "Level up crew {0} times."),
            ObjectiveType.Train => ("training", "Finish a training.", "Finish {0} trainings."),
            ObjectiveType.UseItemCount => ("crate", "Use an item.", "Use {0} items."),
            ObjectiveType.CollectGeneratedGasCount => ("gas", "", "Collect {0:N0} gas from your rooms."),
            _ => ("hold", "", "Collect {0:N0} minerals from your rooms."),
        };
        // An amount of 1 takes the singular text as it stands, and other amounts fill the plural:
        // 12 battles give "Win 12 battles against other captains." The picture name becomes a key
        // such as goal.battle.
        return new()
        {
            Id = id,
            Name = name,
            Description = amount == 1 ? one : string.Format(many, amount),
            Recurrence = recurrence,
            ObjectiveType = objective,
            ObjectiveAmount = amount,
            RewardString = reward,
            IconSpriteId = new($"goal.{picture}", 24, 24),
        };
    }
}
