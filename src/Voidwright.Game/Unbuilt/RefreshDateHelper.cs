/*
 * Takes a reset time as hour and minute under a string key.
 */
namespace Voidwright.Game;

public static partial class RefreshDateHelper
{
    public static void SetRefresh(string key, int resetHour, int resetMinute) => Unbuilt.Reached();
}
