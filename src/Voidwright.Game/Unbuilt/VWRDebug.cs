/*
 * Discards debug messages, though callers still pay to build the text.
 */
namespace Voidwright.Game;

public partial class VWRDebug
{
    public static void Log(string message) { }
}
