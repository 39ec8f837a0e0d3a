/*
 * Extends the grid layout with an aspect ratio that starts at 1.
 */
namespace Voidwright.Game;

public partial class ChinaGridLayoutGroup : GridLayoutGroup
{
    public float aspectratio = 1;
}
