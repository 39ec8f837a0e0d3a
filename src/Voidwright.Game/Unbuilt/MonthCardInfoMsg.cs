/*
 * Middle layer between MonthCardInfo and its design; Info may be null.
 */
namespace Voidwright.Game;

public partial class MonthCardInfoMsg
{
    public MonthCardInfoDesign? Info;
}
