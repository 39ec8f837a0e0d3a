using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The situations that one captain starts for themself, with a beacon item. Each runs for a day; starting one that is
/// already running adds another day to it.
/// </summary>
internal static class PersonalSituations
{
    public static readonly TimeSpan Span = TimeSpan.FromDays(1);

    public static IEnumerable<Situation> Running(Captain captain, DateTime now) =>
        captain
            .World.OwnedBy<Situation>(captain.Id)
            .Where(situation => situation.FromDate <= now && now < situation.EndDate);

    [Grants(GoodsKind.Situation)]
    private static void Grant(Captain captain, Goods goods, Receipt receipt)
    {
        var (world, design) = (captain.World, Designs.Get<SituationRow>(goods.Id));
        Refuse.If(design.SituationType != SituationType.User, "That situation cannot be started by a captain.");
        var now = world.Now;
        var running = Running(captain, now).FirstOrDefault(situation => situation.SituationDesignId == design.Id);
        if (running is not null)
        {
            running.EndDate = Min(running.EndDate + Span * goods.Quantity, design.EndDate);
            receipt.Note(running);
            return;
        }
        receipt.Note(
            world.Add(
                new Situation
                {
                    OwnerId = captain.Id,
                    SituationDesignId = design.Id,
                    SituationCategory = Situation.User,
                    RemainingCount = Math.Max(1, design.DailyOccurrenceLimit),
                    FromDate = now,
                    EndDate = Min(now + Span * goods.Quantity, design.EndDate),
                }
            )
        );
    }

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;
}
