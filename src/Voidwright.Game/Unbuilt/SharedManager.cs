/*
 * Gives the default Color for any text and logs the first call.
 */
namespace Voidwright.Game;

public partial class SharedManager
{
    public static Color ConvertStringToColor(string text) => Unbuilt.Reached<Color>();
}
