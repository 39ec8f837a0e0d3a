/*
 * Gives a group of controls an alpha that starts at 1.
 */
namespace Voidwright.Game;

public partial class ControlGroup : Component
{
    public float alpha = 1;
}
