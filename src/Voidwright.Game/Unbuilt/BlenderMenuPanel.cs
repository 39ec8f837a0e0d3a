/*
 * Shares the blender's room statically, so it persists between panel openings.
 */
namespace Voidwright.Game;

public partial class BlenderMenuPanel : MenuPanel
{
    public static VWRoom? BlenderVWRoom;
}
