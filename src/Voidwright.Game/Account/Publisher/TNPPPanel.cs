/*
 * Asks for consent to the privacy agreement and ends the game on refusal. BuildView makes two
 * popups: the question, and the agreement text, which starts hidden and is toggled through
 * agreementPanel. Accepting stores the consent and tells the callback from SetCallBack, which must
 * be set beforehand to hear of it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The publisher's privacy agreement, which a player must accept to play.</summary>
public sealed class TNPPPanel : Component
{
    /// <summary>
    /// Holds the text "true" once accepted, not a number or a flag; refusing writes nothing.
    /// </summary>
    public const string ConsentKey = "ConsentToPrivacyAgreement";

    [Wired]
    public SceneObject agreementPanel = null!;

    private Action<bool>? del;

    /// <summary>
    /// Null leaves an earlier callback in place.
    /// </summary>
    public void SetCallBack(Action<bool>? callback)
    {
        if (callback is not null)
            del = callback;
    }

    public void OnClickBtn1() => agreementPanel.SetActive(true);

    public void OnClickBtn2()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        agreementPanel.SetActive(true);
    }

    public void OnClickClosedBtn() => agreementPanel.SetActive(false);

    /// <summary>
    /// Saves before invoking the callback, so code run by it already finds the consent stored, and
    /// hides the panel last.
    /// </summary>
    public void OnClickYesBtn()
    {
        StoredSettings.SetString(ConsentKey, "true");
        StoredSettings.Save();
        del?.Invoke(true);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The callback is not told of a refusal: it only ever receives true.
    /// </summary>
    public void OnClickNoBtn() => OnExitGame();

    public void OnExitGame() => Runtime.Quit();

    /// <summary>
    /// The question's window gets null where the agreement's gets its close handler, leaving the
    /// two footer buttons as its answers.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Popup(
                    Window(
                        "用户协议与隐私政策",
                        new(300, 0),
                        null,
                        Paragraph("欢迎来到游戏。请阅读《用户协议》与《隐私政策》，同意后即可开始游戏。").Centered(),
                        Row(
                                LoginFields.Link("《用户协议》", OnClickBtn1),
                                LoginFields.Link("《隐私政策》", OnClickBtn2)
                            )
                            .Gap(12)
                            .Centered(),
                        Footer(TextButton("不同意", OnClickNoBtn), MainButton("同意", OnClickYesBtn))
                    )
                ),
                Popup(
                        Window(
                            "用户协议与隐私政策",
                            new(320, 220),
                            OnClickClosedBtn,
                            ScrollList()
                                .With(
                                    Paragraph(
                                        "我们只收集运行游戏所需的信息：设备标识、账号与游戏进度。这些信息保存在游戏服务器上，不会出售给任何人。你可以随时在设置中删除账号。"
                                    )
                                )
                                .Grow()
                        )
                    )
                    .Hidden()
                    .As(out agreementPanel)
            );
}
