namespace Voidwright.Game;

/// <summary>
/// One festival task, whose description adds the Cheer and tokens it pays. The row's input is off while its claim or
/// its retrieval runs.
/// </summary>
public sealed partial class ThemeTaskItem : ActivityTaskItem<ThemeTaskItem, ThemeTaskDesign>
{
    public CanvasGroup? canvasGroup;

    protected override void Prepare(ThemeTaskDesign task)
    {
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        ShowFestivalRewards(task);
    }

    /// <summary>Adds the Cheer and tokens that the task pays to its description, by their names in the festival's texts.</summary>
    private void ShowFestivalRewards(ThemeTaskDesign task) =>
        ActivityPanels.LoadData<CSDescription>(
            CSDescription.AssetKey,
            names =>
                ActivityPanels.LoadData<ItemConfig>(
                    ItemConfig.AssetKey,
                    items =>
                    {
                        if (this.Exists())
                            descriptionText.Text =
                                $"{task.Description}  <color=#ffe08a>+{task.RewardExp} {names.themeExpName}, +{task.RewardCoins} {items.themeShopItemName}</color>";
                    }
                )
        );

    protected override ThemeTaskDesign? Stored(ThemeTaskDesign task) =>
        task.ThemeTaskDesignID is { } id ? ActivityManager.Instance.GetThemeTaskItemById(id) : null;

    protected override void SetInput(bool on) => SetCanvasGroupActive(on);

    public void SetCanvasGroupActive(bool b)
    {
        if (canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (b, b);
    }
}
