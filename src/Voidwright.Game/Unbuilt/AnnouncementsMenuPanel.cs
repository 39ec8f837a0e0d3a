/*
 * Tracks announcement viewing statically, so every instance shares the same seen flag.
 */
namespace Voidwright.Game;

public partial class AnnouncementsMenuPanel : MenuPanel
{
    public static bool alreadySeenThisSession;

    public static bool HasSummaries => Unbuilt.Reached<bool>();

    public static void CalculateSummaries() => Unbuilt.Reached();
}
