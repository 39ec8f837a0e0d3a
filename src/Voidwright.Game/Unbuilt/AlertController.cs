/*
 * Gives game code one static entry point for wait panels, alerts, option dialogs and transition
 * screens. The methods share no state and hand control to Unbuilt.Reached without passing on their
 * arguments, so the actions supplied by callers are not invoked from these bodies.
 */
namespace Voidwright.Game;

public partial class AlertController
{
    public static void ShowWaitPanel(string message) => Unbuilt.Reached();

    public static void HideWaitPanel() => Unbuilt.Reached();

    public static void ShowServerLoadIcon() => Unbuilt.Reached();

    public static void HideServerLoadIcon() => Unbuilt.Reached();

    public static void ForceDisconnect(bool clearCache) => Unbuilt.Reached();

    /// <summary>
    /// Title and message are required; the defaults make this a non-error alert with no close
    /// action and no sprite.
    /// </summary>
    public static void ShowAlert(
        string title,
        string message,
        bool isError = false,
        Action? closeAction = null,
        SpriteDesign? sprite = null
    ) => Unbuilt.Reached();

    public static void ShowDisconnectPanel(string titleText, string messageText, string reconnectText) =>
        Unbuilt.Reached();

    /// <summary>
    /// Both actions may be null. This body invokes neither, so a caller must not count on an answer
    /// having arrived when the call returns.
    /// </summary>
    public static void ShowOptionPanel(
        string title,
        string message,
        Action? yesAction,
        Action? noAction = null,
        float countdownTime = 0,
        SpriteDesign? sprite = null
    ) => Unbuilt.Reached();

    public static void ShowMissingResourceOptionPanel(
        string title,
        VWResourceGroup leftoverCost,
        VWResourceGroup glintCost,
        Action? yesAction,
        Action? noAction = null
    ) => Unbuilt.Reached();

    public static void ToggleTransitionScreen(bool show, string bottomText = "", string middleText = "") =>
        Unbuilt.Reached();

    public static void ToggleTransitionScreenHalfFade(bool show, string bottomText = "", string middleText = "") =>
        Unbuilt.Reached();

    /// <summary>
    /// The endAction is not run here, so work placed in it does not follow from this call alone.
    /// </summary>
    public static void TriggerQuickTransitionScreen(bool show, Action? endAction = null) => Unbuilt.Reached();

    /// <summary>
    /// Adds one to the value from Unbuilt.Reached, so a zero from there is reported as 1.
    /// </summary>
    public static float GetTransitionProgress() => Unbuilt.Reached<float>() + 1;

    public static void RefreshNotifications() => Unbuilt.Reached();

    public static void ShowFeatureLockedPanel(string title, string desc, string buttonTitle, Action? action) =>
        Unbuilt.Reached();

    public static void ShowEmailCodeVerificationPanel(
        string title,
        string desc,
        string buttonTitle,
        Action? action,
        bool isCodeVerification
    ) => Unbuilt.Reached();
}
