using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The situations that hold for every captain: the environmental designs whose own window is open. Those written for a
/// vote only stand for its options, and never run.
/// </summary>
internal static class GlobalSituations
{
    // Global situations are numbered apart from the captains' own, which the database numbers from 1.
    private const int FirstId = 1_000_000;

    public static IEnumerable<SituationRow> Running(DateTime now) =>
        Designs
            .All<SituationRow>()
            .Where(design =>
                design.SituationType == SituationType.Environmental
                && !design.Flags.HasFlag(SituationFlags.Votes)
                && design.FromDate <= now
                && now < design.EndDate
            );

    /// <summary>Each running one as the record that a captain is sent. One without a daily limit always has uses left.</summary>
    public static IEnumerable<Situation> For(Captain captain, DateTime now) =>
        Running(now)
            .Select(design => new Situation
            {
                Id = FirstId + design.Id,
                OwnerId = captain.Id,
                SituationDesignId = design.Id,
                SituationCategory = Situation.Global,
                RemainingCount = Math.Max(1, design.DailyOccurrenceLimit),
                FromDate = design.FromDate,
                EndDate = design.EndDate,
            });

    /// <summary>
    /// What a won battle of the kind yields while the running situations add to its loot: a share more gas, minerals or
    /// experience, as each design's argument says in percent. Those that the winner started for themself count too.
    /// </summary>
    public static IEnumerable<Goods> Raise(IEnumerable<Goods> loot, bool isPvP, DateTime now, Captain? winner = null)
    {
        var own = winner is null
            ? []
            : PersonalSituations
                .Running(winner, now)
                .Select(situation => Designs.Get<SituationRow>(situation.SituationDesignId));
        var raises = Running(now)
            .Concat(own)
            .Where(design =>
                design.Flags.HasFlag(isPvP ? SituationFlags.AffectPvP : SituationFlags.AffectPvE)
                && int.TryParse(design.ChangeArgumentString, out _)
            )
            .Select(design => (Kind: Raised(design.ChangeType), Percent: int.Parse(design.ChangeArgumentString)))
            .Where(raise => raise.Kind is not null)
            .ToList();
        return loot.Select(goods =>
            goods with
            {
                Quantity = raises
                    .Where(raise => raise.Kind == goods.Kind)
                    .Aggregate(
                        goods.Quantity,
                        (quantity, raise) => (int)((long)quantity * (100 + raise.Percent) / 100)
                    ),
            }
        );
    }

    private static string? Raised(ChangeType change) =>
        change switch
        {
            ChangeType.AddLootBonusGas => GoodsKind.Gas,
            ChangeType.AddLootBonusMineral => GoodsKind.Mineral,
            ChangeType.AddEXP => GoodsKind.Xp,
            _ => null,
        };
}
