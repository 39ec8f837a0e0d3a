namespace Voidwright.Game;

/// <summary>One of the sphere's daily tasks, with the reward of the captain's element and those shared by all.</summary>
public sealed class VavuvSphereTaskItem : ActivityTaskItem<VavuvSphereTaskItem, VavuvSphereTaskDesign>
{
    /// <summary>A task with this many rewards or more gives one of the first five by element.</summary>
    private const int Elements = 5;

    /// <summary>The rewards a row shows: with five or more, the element's one of the first five and all after them.</summary>
    public static IEnumerable<VWResourceGroup> ShownRewards(VWResourceGroup[] rewards, int luckyElement) =>
        rewards.Length >= Elements ? rewards.Where((_, i) => i >= Elements || i + 1 == luckyElement) : rewards;

    protected override IEnumerable<VWResourceGroup> RewardsShown(VavuvSphereTaskDesign task) =>
        ShownRewards(task.Rewards, ActivityManager.Instance.vavuvSphereInfo?.Msg?.Info?.LuckyElements ?? 0);

    protected override VavuvSphereTaskDesign? Stored(VavuvSphereTaskDesign task) =>
        task.VavuvSphereTaskDesignID is { } id ? ActivityManager.Instance.GetVavuvSphereTaskItemById(id) : null;

    [Template]
    private void BuildView() => BuildRow();
}
