/*
 * Supplies the spending-task half of a claim page whose shared flow lives in ActivityClaimPage:
 * the designs, the row filling, the claim's argument and the storing of the reply. Tasks come from
 * a keyed set in the shared activities and are ordered by key. Once the rows are shown, the header
 * takes its spending total from the state of the last one, so the order of Designs also decides
 * which task feeds that total.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The spending tasks: Glint spent this week, and the goals it reaches.</summary>
public sealed class LimitConsumptionPanel
    : ActivityClaimPage<LimitConsumptionTaskItem, ConsumeTaskDesign, ConsumeTaskInfo>
{
    [Wired]
    public TextLabel accumulatedConsumptionText = null!;

    public ConsumeTaskData? _consumeTaskData;

    protected override string ClaimPath => "/php/activity/ConsumeTask-Reward.php";

    protected override void ReadSet() => _consumeTaskData = Activities.consumeTaskData;

    /// <summary>Rows in the order of their keys as text.</summary>
    protected override IReadOnlyList<ConsumeTaskDesign> Designs =>
        [
            .. (_consumeTaskData?.Data ?? [])
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .Select(entry => entry.Value),
        ];

    protected override void Fill(LimitConsumptionTaskItem row, ConsumeTaskDesign design) => row.SetData(design);

    protected override string PeriodFormat =>
        "{0}月{1}日<color=#44FFBA>8:00</color>--{2}月{3}日<color=#44FFBA>7:59</color>";

    protected override (DateTime From, DateTime To) PeriodOf(ConsumeTaskDesign design) =>
        (design._fromDate, design._toDate);

    protected override string ClaimArgument(LimitConsumptionTaskItem row) => row.TaskDesign?.ConsumeTaskDesignID ?? "";

    protected override void Store(ConsumeTaskInfo info) => Activities.UpdateConsumeTask(info);

    /// <summary>The last row's progress is the Glint spent.</summary>
    protected override void RowsShown(IReadOnlyList<ConsumeTaskDesign> designs)
    {
        if (designs.Count > 0 && Activities.GetConsumeTaskStateById(designs[^1].ConsumeTaskDesignID ?? "") is { } last)
            accumulatedConsumptionText.Text = "累计消费晶币：" + last.ProgressValue;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Calendar),
                        Label("", TextStyle.Small).Grow().As(out timerText),
                        Icon(Glyph.Glint),
                        Label("", TextStyle.Strong).As(out accumulatedConsumptionText)
                    )
                    .Gap(4)
                    .Height(26),
                ScrollList("There are no spending goals this week.").ContentAs(out taskItemParentTrans)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
