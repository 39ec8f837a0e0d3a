/*
 * Top of a nested chain, Msg.Info.state, in which Msg may be null.
 */
namespace Voidwright.Game;

public partial class MonthCardInfo : VWJsonObject
{
    public MonthCardInfoMsg? Msg;
}
