namespace Voidwright.Content;

/// <summary>The bounty board: a ladder of wanted ships that opens anew every Monday.</summary>
internal sealed class Challenges : ITableSource
{
    public const int BountyBoardId = 1;

    public IEnumerable<Row> Rows() =>
        [
            new ChallengeRow
            {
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
        ];
}
