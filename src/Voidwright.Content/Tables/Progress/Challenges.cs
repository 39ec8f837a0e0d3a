/*
 * Defines two challenge events, a hunt through a fixed list of ships and a run of fights against
 * other captains' ships. The hunt takes its opponents and its length from MissionShips.Bounties,
 * while the second event states its numbers here and names no opponents.
 */
namespace Voidwright.Content;

/// <summary>The challenge events, which take turns a week at a time, each beginning on a Monday.</summary>
internal sealed class Challenges : ITableSource
{
    public const int BountyBoardId = 1;
    public const int ProvingGroundsId = 2;

    public IEnumerable<Row> Rows() =>
        [
            new ChallengeRow
            {
                // The scoring argument, the opponents and the design metadata all come from
                // Bounties in the same order, so entry n of one list belongs to entry n of the
                // other. The description's "four" and "three defeats" and the four rewards are
                // plain text, so a change to the number of bounties or to Lives has to be carried
                // into them by hand.
                Id = BountyBoardId,
                Name = "The Rust Belt Bounties",
                Description =
                    "The Harbour Office has posted four wanted ships. Beat them in turn to claim each bounty; three defeats and the hunt is over until you enter again.",
                ChallengeType = ChallengeType.ShipChallenge,
                ChallengeScoringArgument = MissionShips.Bounties.Length,
                Lives = 3,
                EntryFee = 50,
                Flags = ChallengeFlags.IsFirstFree,
                RewardString = $"mineral:2000|glint:10|item:{ItemIds.SalvageCrate}|item:{ItemIds.OfficersCrate}",
                OpponentShipIds = [.. MissionShips.Bounties.Select(bounty => bounty.ShipId)],
                ChallengeDesignMetadata =
                [
                    .. MissionShips.Bounties.Select(bounty => ShipIds.Of(bounty.Faction, bounty.Level)),
                ],
                PosterSpriteId = new("challenge.bounty.poster", 112, 64),
            },
            new ChallengeRow
            {
                Id = ProvingGroundsId,
                Name = "The Proving Grounds",
                Description =
                    "Another captain's ship, flown by its own AI, is waiting on the range. Win three fights before you lose two, and the range master pays out.",
                ChallengeType = ChallengeType.AI,
                ChallengeScoringArgument = 3,
                Lives = 2,
                EntryFee = 30,
                Flags = ChallengeFlags.IsRealTime | ChallengeFlags.IsFirstFree,
                RewardString = $"glint:25|gas:3000|item:{ItemIds.OfficersCrate}",
                PosterSpriteId = new("challenge.proving.poster", 112, 64),
            },
        ];
}
