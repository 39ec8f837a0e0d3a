/*
 * Sorts tasks by kind; TaskRow starts from Standard (1), not from the zero value None.
 */
namespace Voidwright.Content;

/// <summary>The kind of a task.</summary>
public enum TaskCategory
{
    None,
    Standard,
    Competition,
    Global,
    BattlePassDaily,
    BattlePassSeason,
    BattlePassDailyTemplate,
    BattlePassSeasonTemplate,
    BattlePassDailyReroll,
    Theme,
}
