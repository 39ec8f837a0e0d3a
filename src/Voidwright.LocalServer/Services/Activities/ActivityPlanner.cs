/*
 * Answers the ActivitiesPlanned event by showing activity ids on the event's config, each under a
 * title picked from its category. The general list is shown to every captain, while the novice
 * list depends on the captain's account age as NoviceDesigns reckons it.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Switches on the activities that run, under the titles of their buttons.</summary>
internal static class ActivityPlanner
{
    /// <summary>
    /// An id must be listed here, or in Novice, for ShowActivities to show it.
    /// </summary>
    private static readonly int[] Running =
    [
        ActivityIds.GlintStore,
        ActivityIds.ThemePass,
        ActivityIds.ThemeTask,
        ActivityIds.ThemeDailyGift,
        ActivityIds.ThemeLimitedGift,
        ActivityIds.ThemeShop,
        ActivityIds.VavuvSphere,
        ActivityIds.VavuvTasks,
        ActivityIds.VavuvStages,
        ActivityIds.BoostingGift,
        ActivityIds.LevelGift,
        ActivityIds.PurchaseRebate,
        ActivityIds.MonthlyCard,
        ActivityIds.ContinuePurchase,
        ActivityIds.ConsumeTask,
        ActivityIds.Lottery,
    ];

    private static readonly int[] Novice =
    [
        ActivityIds.NoviceTriple,
        ActivityIds.NoviceTask,
        ActivityIds.NovicePass,
        ActivityIds.NoviceFreeGift,
        ActivityIds.NovicePacks,
        ActivityIds.NoviceCharge,
        ActivityIds.NoviceExchange,
    ];

    [Listens]
    private static void ShowActivities(ActivitiesPlanned planned)
    {
        foreach (var id in Running)
            planned.Config.Show(id, TitleOf(ActivityIds.CategoryOf(id)));
        // The fixed 5 agrees with ActivityIds.CategoryOf, which maps the 6000s to category 5.
        if (NoviceDesigns.IsNovice(planned.Captain))
            foreach (var id in Novice)
                planned.Config.Show(id, TitleOf(5));
    }

    /// <summary>
    /// The last arm serves category 5, and would also title any new category that has no arm of its
    /// own.
    /// </summary>
    private static string TitleOf(int category) =>
        category switch
        {
            1 => "Deals",
            2 => "Festival",
            3 => "Sphere",
            4 => "Offers",
            _ => "Cadets",
        };
}
