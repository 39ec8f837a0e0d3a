/*
 * Carries the monthly card's state; Info may be null, while rewarded starts empty.
 */
namespace Voidwright.Game;

/// <summary>The player's monthly card.</summary>
public sealed class MonthCardInfoMsg
{
    public string? ServerTime;
    public MonthCardInfoDesign? Info;
    public List<bool> rewarded = [];
}
