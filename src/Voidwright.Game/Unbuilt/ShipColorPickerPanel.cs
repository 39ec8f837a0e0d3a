/*
 * Keeps a static flag that outlasts any single panel instance.
 */
namespace Voidwright.Game;

public partial class ShipColorPickerPanel : MenuPanel
{
    public static bool isAlive;
}
