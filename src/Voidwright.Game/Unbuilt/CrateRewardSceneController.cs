/*
 * Shares the chosen crate statically, so it can be set beforehand.
 */
namespace Voidwright.Game;

public partial class CrateRewardSceneController : Component
{
    public static VWItem? selectedItemCrate;
}
