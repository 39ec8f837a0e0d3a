/*
 * Answers boost gauge questions statically, so callers need no gauge on screen; values come from
 * Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class BoostGaugeUI : Component
{
    public static bool CanUseBoostGauge() => Unbuilt.Reached<bool>();

    public static int GetBoostGaugeAmount() => Unbuilt.Reached<int>();

    public static int GetBoostGaugeCap() => Unbuilt.Reached<int>();

    public static string GetCappedTimeString(double seconds, int cap) => Unbuilt.Reached<string>();
}
