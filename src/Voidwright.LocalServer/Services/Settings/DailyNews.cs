using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The bulletin at the head of the captain's log: a few lines and a picture, one of these in turn by the day, so that
/// every captain reads the same on the same day.
/// </summary>
internal static class DailyNews
{
    private static readonly (string Text, Func<int> Picture)[] Bulletins =
    [
        (
            "The beacon-keepers have relit another lamp out past the yard. Every dark lane that a captain flies makes the "
                + "next one safer, and the keepers pay well for each.",
            () => NewsPictures.Beacons
        ),
        (
            "The merchant ships call at the yard every day with crew for hire and cargo at fair prices. Look for them "
                + "over your ship before they leave again.",
            () => NewsPictures.Hulls
        ),
        (
            "A crew that trains between battles fights harder in them. The yard's engineer reminds every captain that "
                + "a tired crew member rests before the next lesson.",
            () => NewsPictures.Crew
        ),
        (
            "The yard's slipways never rest. Upgrade your ship from the shop once your bridge is ready for a bigger "
                + "hull.",
            () => NewsPictures.Hulls
        ),
    ];

    /// <summary>The bulletin of a day, by its place in the turns.</summary>
    public static (string Text, int Picture) Of(DateTime day)
    {
        var (text, picture) = Bulletins[(int)((day.Date - DateTime.UnixEpoch).TotalDays % Bulletins.Length)];
        return (text, picture());
    }

    [Listens]
    private static void Plan(LiveOpsPlanned planned)
    {
        var liveOps = planned.LiveOps;
        (liveOps.News, liveOps.NewsSpriteId) = Of(planned.World.Now);
    }
}
