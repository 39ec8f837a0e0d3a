namespace Voidwright.Game;

/// <summary>One festival task. The row's input is off while its claim or its retrieval runs.</summary>
public sealed partial class ThemeTaskItem : ActivityTaskItem<ThemeTaskItem, ThemeTaskDesign>
{
    public CanvasGroup? canvasGroup;

    protected override void Prepare(ThemeTaskDesign task) => canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();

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
