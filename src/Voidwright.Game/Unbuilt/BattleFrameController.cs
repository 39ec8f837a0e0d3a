/*
 * Holds the battle's entity lists and frame counter; both lists start empty and the counter starts
 * at zero.
 */
namespace Voidwright.Game;

public partial class BattleFrameController : Component
{
    public List<BattleEntityInterface> roomObjects = [];

    public List<BattleEntityInterface> characterObjects = [];

    public const int FRAME_SIZE = 40;

    public int currentFrame;

    public bool frameSkipping;

    /// <summary>
    /// Static, so the count carries over between controllers until reset.
    /// </summary>
    public static int debugFrameSkips;

    public static bool debugMode;
}
