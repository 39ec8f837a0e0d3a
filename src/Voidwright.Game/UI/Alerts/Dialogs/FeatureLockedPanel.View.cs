/*
 * Lays out one dialog for both uses of the panel: a plain notice and the entry of a code. The code
 * boxes, number pad, Later and Submit are made here once, and SetContent chooses whether they
 * show. Later, the close button and a click outside share one handler, so the caller sees them as
 * the same dismissal.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class FeatureLockedPanel
{
    /// <summary>
    /// The number of boxes made. Typing stops at the count of the label list, so it follows this
    /// value by itself.
    /// </summary>
    private const int CodeLength = 5;

    [Template("MenuTemplates/FeatureLockedPanel")]
    private void BuildView()
    {
        // The group goes on the root, so that one switch locks the whole panel while a code is
        // being checked.
        Root(this).Add(out group).Add(new VerifyEmailMessageReceivedHelper());
        Dialog(
                this,
                ExternalClicked,
                Row(
                        Icon(Glyph.Lock).Size(32),
                        DialogMessage(tallest: 70).Align(TextAlignment.Left).Grow().As(out descriptionText)
                    )
                    .Gap(8)
                    .Pad(4, 2),
                Row(Enumerable.Range(0, CodeLength).Select(_ => CodeBox()))
                    .Centered()
                    .Named("CodeBoxes")
                    .As(out codeInputPanel),
                Column(Digits("123"), Digits("456"), Digits("789"), Digits("0").With(DeleteKey())).As(out numpadPanel),
                Footer(
                    TextButton("Later", ExternalClicked).As(out laterButton),
                    TextButton("", ButtonClicked).Named("ActionButton").As(out actionButton).As(out actionButtonText),
                    MainButton("Submit", SubmitVerificationCodeClicked).As(out submitButton)
                )
            )
            .PartAs("Title", out titleText)
            .PartAs("TitleBar", out Transform titleBar);
        IconButton(Glyph.Close, ExternalClicked, Tone.Red, size: 20)
            .Named("CloseButton")
            .At(TextAlignment.Right, -2, 1)
            .Under(titleBar);
    }

    /// <summary>
    /// Each label joins the list as its box is made, so an index in the list is also the box's
    /// place in the row.
    /// </summary>
    private View CodeBox() =>
        Box(Label("", TextStyle.Banner with { Size = 20 }).Centered().Into(codeInputBoxText))
            .Skin("FieldFocused")
            .Size(28, 32);

    /// <summary>
    /// One button per character: "123" gives three of width 48, while the zero, which shares its
    /// row only with the delete key, gets 100.
    /// </summary>
    private View Digits(string digits) =>
        Row(
                digits.Select(digit =>
                    TextButton($"{digit}", () => NumpadClicked($"{digit}")).Width(digit == '0' ? 100 : 48)
                )
            )
            .Centered();

    private View DeleteKey() => IconButton(Glyph.Back, BackspaceClicked, Tone.Red).Named("DeleteButton").Width(48);
}
