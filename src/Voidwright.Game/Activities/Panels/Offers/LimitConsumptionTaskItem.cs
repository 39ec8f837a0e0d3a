using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One spending goal: Glint to spend this week, and the rewards for reaching it.</summary>
public sealed class LimitConsumptionTaskItem : ActivityClaimRow<LimitConsumptionTaskItem>
{
    private const int TitlePrefix = 4;

    public ConsumeTaskDesign? TaskDesign;

    /// <summary>A title is shown from its fifth character on; the first four are the backend's own prefix.</summary>
    public static string ShownTitle(string? title) => title is { Length: > TitlePrefix } ? title[TitlePrefix..] : "";

    public void SetData(ConsumeTaskDesign itemData)
    {
        TaskDesign = itemData;
        titleText.Text = ShownTitle(itemData.Title);
        ShowState(
            ActivityManager.Instance.GetConsumeTaskStateById(itemData.ConsumeTaskDesignID ?? "")?.state,
            itemData.Rewards
        );
    }

    [Template]
    private void BuildView() => BuildRow(Label("", TextStyle.Strong).Width(120).As(out titleText));
}
