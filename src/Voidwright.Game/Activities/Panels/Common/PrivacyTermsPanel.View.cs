using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PrivacyTermsPanel
{
    /// <summary>The question with its two link words under it, and the answers at the foot.</summary>
    [Template("ChinaResources/PrivacyTermsPanel")]
    private void BuildView() =>
        Root(this)
            .With(
                Popup(
                    Window(
                        "Terms and Privacy",
                        new(300, 0),
                        close: null,
                        Paragraph(
                                "Before you play, please read the user agreement and the privacy policy. Click either to "
                                    + "open it in your browser.",
                                TextStyle.Body
                            )
                            .Centered()
                            .As(out textComponent),
                        Row(
                                TextButton(keyword, UserAgreementLinkClicked, Tone.Teal).Named("UserAgreement"),
                                TextButton(keyword2, PrivacyPolicyLinkClicked, Tone.Teal).Named("PrivacyPolicy")
                            )
                            .Gap(6)
                            .Centered(),
                        Footer(TextButton("Decline", OnClickCancelBtn), MainButton("Accept", OnClickConfirmBtn))
                    )
                )
            );
}
