/*
 * Holds the grace period, which is 0 until something sets it.
 */
namespace Voidwright.Game;

public partial class Setting : VWObject
{
    public int GracePeriod { get; set; }
}
