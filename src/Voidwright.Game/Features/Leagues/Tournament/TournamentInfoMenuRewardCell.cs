/*
 * Draws one division's prize table as five rows and, in the last tournament phase, marks the row
 * that the player's rank falls in. BuildView makes the rows, the owner sets divisionDesignModel,
 * and OnLateFrame calls UpdateUI once the cell has been laid out. UpdateUI takes the prizes from
 * TiersOf and passes the shared count it returns on to PlayerTier, so that labels and marking
 * agree on where the fourth tier ends.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One division's prizes, by tier: the top three places, the shared places after them, and the rest.</summary>
public sealed class TournamentInfoMenuRewardCell : Component
{
    private const int Tiers = 5;
    public const float CellSize = 150;
    private static readonly Color Marked = new(1, 0, 0, 1);
    private static readonly Color Dimmed = new(1, 1, 1, 0.3f);

    /// <summary>
    /// This list and rewardItemContainers run in parallel: the index is the tier, 0 to 4, in both.
    /// </summary>
    private readonly List<TextLabel> rewardText = [];
    private readonly List<Transform> rewardItemContainers = [];

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel countText = null!;

    [Wired]
    private Image background = null!;

    private Template rewardItemTemplate = null!;

    /// <summary>
    /// To be set from outside before anything is drawn. While it is null, UpdateUI returns without
    /// counting as drawn, so a later frame can still draw the cell.
    /// </summary>
    public DivisionDesign? divisionDesignModel;
    private bool hasDrawnUI;

    /// <summary>The tiers of a division's prize lists: the first three, the fourth, and the last.</summary>
    public static (string[] Tiers, int Shared) TiersOf(DivisionDesign division)
    {
        var entries = division.RewardStrings.Split(',');
        // Short lists are padded with empty tiers up to five, so "a,b" gives a, b and three empty
        // ones. The shared count is 1, which makes the fourth label read 4 to 4.
        if (entries.Length < 4)
            return ([.. entries, .. Enumerable.Repeat("", Tiers - entries.Length)], 1);
        // Counts the entries from the fourth on that equal the fourth, itself included, so the
        // result is at least 1. For "a,b,c,d,d,d,e" it is 3: places 4 to 6 share d, and the last
        // entry, e, stands for the rest. With exactly four entries the fourth serves as the last
        // too.
        var shared = entries.Skip(3).Count(entry => entry == entries[3]);
        return ([entries[0], entries[1], entries[2], entries[3], entries[^1]], shared);
    }

    /// <summary>The tier (0 to 4) that marks the player during the finals, or null, and whether the cell is dimmed.</summary>
    public static (int? Tier, bool Dim) PlayerTier(
        DivisionDesign division,
        int shared,
        int allianceRanking,
        int userRanking
    )
    {
        switch (division.DivisionType)
        {
            case DivisionType.Fleet:
                // A ranking of 0 means no rank here. The large number puts such a fleet behind any
                // division whose MaxRank is smaller, so the cell is dimmed.
                var rank = allianceRanking == 0 ? 99999 : allianceRanking;
                if (rank < division.MinRank || rank > division.MaxRank)
                    return (null, true);
                // Turns the overall rank into a place within the division, counted from 1. With
                // MinRank 11 and 3 shared places, rank 12 is place 2 and tier 1, rank 15 is place
                // 5 and tier 3, and rank 17 is place 7 and tier 4.
                var place = rank - division.MinRank + 1;
                return (
                    place <= 3 ? place - 1
                    : place <= 3 + shared ? 3
                    : 4,
                    false
                );
            // A captain without a positive rank falls through to the default, and one beyond
            // MaxRank gets no mark either. Neither case dims the cell, unlike a fleet outside its
            // division.
            case DivisionType.Individual when userRanking > 0:
                if (userRanking > division.MaxRank)
                    return (null, false);
                return (
                    userRanking <= 3 ? userRanking - 1
                    : userRanking <= 3 + shared ? 3
                    : 4,
                    false
                );
            default:
                return (null, false);
        }
    }

    public void UpdateUI()
    {
        if (divisionDesignModel is not { } division)
            return;
        // Set before the drawing, so that OnLateFrame does not run it again. Each run creates new
        // reward items in the containers, and a repeat would add a second set.
        hasDrawnUI = true;
        SharedManager.SetSpriteKey(
            background.SceneObject,
            SpriteManager.Instance.GetSpriteById(division.BackgroundSpriteId)?.SpriteKey,
            nativeSize: true
        );
        titleText.Text = division.DivisionName;
        countText.Text = $"{division.MinRank} ~ {division.MaxRank}";
        var (tiers, shared) = TiersOf(division);
        var top = "Top".Translate();
        string[] labels =
        [
            $"{top} 1:",
            $"{top} 2:",
            $"{top} 3:",
            $"4 {"to".Translate()} {shared + 3}:",
            $"{"Rest".Translate()}:",
        ];
        // Labels, tiers, texts and containers share this index, so their orders must be changed
        // together. One tier's string can hold several rewards, and each becomes an item in that
        // tier's container.
        for (var tier = 0; tier < Tiers; tier++)
        {
            rewardText[tier].Text = labels[tier];
            foreach (var reward in SharedManager.ParseRewardStrings(tiers[tier]))
                rewardItemTemplate.Create<TournamentInfoMenuRewardItem>(rewardItemContainers[tier]).Show(reward);
        }

        // Outside the last phase the table is left plain, with no row marked and no dimming.
        if (!TournamentManager.Instance.IsLastTournamentPhase())
            return;
        var user = UserManager.Instance.user;
        var (marked, dim) = PlayerTier(division, shared, user.AllianceRanking, user.UserRanking);
        if (marked is { } at)
            rewardText[at].Color = Marked;
        if (dim)
            background.Color = Dimmed;
    }

    protected override void OnLateFrame()
    {
        // Waits for a division and for a layout that has made the cell square with a width above
        // zero, as BuildView asks through CellSize. A cell that never becomes square is not drawn
        // from here.
        if (
            !hasDrawnUI
            && divisionDesignModel is not null
            && Transform.Width > 0
            && Transform.Width == Transform.Height
        )
            UpdateUI();
    }

    [Template]
    private void BuildView()
    {
        rewardItemTemplate = Templates.Of<TournamentInfoMenuRewardItem>();
        // Spreading the query into an array runs the selector once for each tier, which gives both
        // lists exactly five entries. A query left lazy would add to them again at each
        // enumeration.
        View[] tiers =
        [
            .. Enumerable
                .Range(0, Tiers)
                .Select(_ =>
                    Row(
                            Label("", TextStyle.Small).Width(40).Into(rewardText),
                            Row().Gap(2).Grow().Into(rewardItemContainers)
                        )
                        .Gap(2)
                        .Height(22)
                ),
        ];
        Root(this)
            .Column([
                Label("", TextStyle.Heading).Centered().As(out titleText),
                Label("", TextStyle.Hint).Centered().As(out countText),
                .. tiers,
            ])
            .Backdrop(Color.White)
            .As(out background)
            .Pad(6)
            .Gap(2)
            .Size(CellSize);
    }
}
