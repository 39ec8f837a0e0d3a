/*
 * Switches what lies behind the alerts. Both blocker methods go through SetScreenBlocker, which
 * changes the click target at once and leaves the fading to the grey screen's animator. The
 * template must have filled the wired fields first.
 */
using Voidwright.Game;

namespace QuillEngine;

/// <summary>The canvas that alerts lie on, with what lies behind them: the grey screen, the alarm and the transitions.</summary>
public sealed partial class AlertCanvas : Component, AlertCanvasInterface
{
    private const string ShowFlag = "show";

    [Wired]
    public SceneObject greyScreen = null!;

    [Wired]
    public SceneObject alarmEffect = null!;

    [Wired]
    public VSTransitionScreen vsTransitionScreen = null!;

    /// <summary>
    /// Reads the click target and not the alpha, so it changes as soon as a fade begins.
    /// </summary>
    public bool IsScreenBlocked => greyScreen.RequireComponent<Image>().IsRaycastTarget;

    public void ShowScreenBlocker() => SetScreenBlocker(true);

    public void HideScreenBlocker() => SetScreenBlocker(false);

    public static void ScreenBlockerClicked() => AlertController.Instance.DismissAllAlerts();

    public void EnableAlarmEffect() => alarmEffect.SetActive(true);

    public void DisableAlarmEffect() => alarmEffect.SetActive(false);

    private void SetScreenBlocker(bool blocks)
    {
        greyScreen.RequireComponent<Image>().IsRaycastTarget = blocks;
        // Only the library's own canvas puts a button here; on the plain one this does nothing.
        greyScreen.GetComponent<Button>()?.Interactable = blocks;
        greyScreen.RequireComponent<Animator>().SetBool(ShowFlag, blocks);
    }
}
