/*
 * Innermost month card data: one integer state, zero until set.
 */
namespace Voidwright.Game;

public partial class MonthCardInfoDesign
{
    public int state;
}
