/*
 * Carries a one-button alert from showing to closing. Show stores the close action and fills the
 * texts, then starts the button's countdown; the button, or a click outside where the notice
 * allows it, ends in HideAlertPanel.
 */
namespace Voidwright.Game;

/// <summary>What the one-button alerts share: a title, a message, the button, and the click beside them that closes them.</summary>
public abstract class NoticeView : ModalView
{
    [Wired]
    public TextLabel title = null!;

    [Wired]
    public TextLabel message = null!;

    [Wired]
    protected Button button = null!;

    [Wired]
    protected TextLabel buttonText = null!;

    private Action? closeAction;

    protected bool externalClickable { get; private set; } = true;

    public virtual void HideAlertPanel()
    {
        SceneObject.SetActive(false);
        // The alert is hidden and the field emptied before the action runs, so the action may show
        // this alert again and its new close action is kept.
        Take(ref closeAction)?.Invoke();
    }

    public virtual void ExternalClicked()
    {
        if (externalClickable)
            HideAlertPanel();
    }

    protected void Show(AlertNotice notice, RoutineWait? countdownTick = null)
    {
        (externalClickable, closeAction) = (notice.CanClickExterior, notice.CloseAction);
        Open(notice.IsError ? "error.ogg" : OpenSound);
        (title.Text, title.Color) = (notice.Title, notice.TitleColor ?? Color.White);
        message.Text = notice.Message;
        Offer(button, buttonText, OrDefault(notice.OkString, "Ok"), notice.Delay, countdownTick);
    }

    protected View OkFooter() => Kit.Footer(Kit.MainButton("Ok", HideAlertPanel).As(out button).As(out buttonText));
}
