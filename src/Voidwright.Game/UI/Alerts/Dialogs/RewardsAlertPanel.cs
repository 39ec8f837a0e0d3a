namespace Voidwright.Game;

/// <summary>The alert that lists what the player has received.</summary>
public sealed partial class RewardsAlertPanel : NoticeView
{
    private const int MostRowsInSight = 4;

    [Wired]
    private Template<RewardsAlertItem> rewardItemTemplate = null!;

    [Wired]
    private Transform rewardsListContainer = null!;

    [Wired]
    private View rewardsList = null!;

    /// <param name="resourceGroups">With none, the rows of the previous alert stay.</param>
    public void ShowAlertPanel(AlertNotice notice, IEnumerable<VWResourceGroup>? resourceGroups)
    {
        Show(notice, Yielders.Get(1));
        message.SetActive(message.Text != "");
        if (resourceGroups is null)
            return;

        List<VWResourceGroup> rewards = [.. resourceGroups];
        rewardsListContainer.DestroyChildren();
        foreach (var reward in rewards)
            rewardItemTemplate.Create(rewardsListContainer).UpdateUI(reward);

        // Half a row more shows that a long list goes on.
        rewardsList.Height(MathF.Min(rewards.Count, MostRowsInSight + 0.5f) * (RewardsAlertItem.Height + 2) + 4);
        rewardsList.SceneObject.SetActive(rewards.Count > 0);
        rewardsListContainer.AnchoredPosition = Vector2.Zero;
    }
}
