/*
 * Carries one won prize as unparsed text; Rounds and round differ only in case.
 */
namespace Voidwright.Game;

/// <summary>One prize won.</summary>
public sealed class StarrySkyTreasureLotteryHistoryDesign : ActivityRow
{
    public string? RewardDate;
    public string? Rounds;
    public string? round;
    public string? Background;
}
