/*
 * Sorts tasks by kind; TaskDesign.IsBattlePassTask tests a numeric range, so the order of values
 * matters.
 */
namespace Voidwright.Game;

/// <summary>The kind of a task.</summary>
public enum TaskCategory
{
    None = 0,
    Standard = 1,
    Competition = 2,
    Global = 3,
    /// <summary>
    /// Start of the range that counts as battle pass tasks; values 4 to 8 all belong to it.
    /// </summary>
    BattlePassDaily = 4,
    BattlePassSeason = 5,
    BattlePassDailyTemplate = 6,
    BattlePassSeasonTemplate = 7,
    BattlePassDailyReroll = 8,
    Theme = 9,
}
