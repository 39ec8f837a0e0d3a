/*
 * Records in a static flag whether the boost server was updated.
 */
namespace Voidwright.Game;

public partial class BoostAdMenuPanel
{
    public static bool boostServerUpdated;
}
