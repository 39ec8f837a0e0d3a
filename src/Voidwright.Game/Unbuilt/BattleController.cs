/*
 * Publishes the battle controller, whose Instance can be null and is set only from within the
 * class.
 */
namespace Voidwright.Game;

public partial class BattleController : Component
{
    public static BattleController? Instance { get; private set; }

    public BattleFrameController? CurrentBattleFrameController;
}
