/*
 * Builds the window of the question dialog and fills the fields that the rest of the class works
 * on. The kinds of question share this one window: the footer serves yes-or-no questions and
 * purchases, the column serves several options, and showing a question switches the parts on or
 * off. The buttons answer through HideOptionPanel, each with its index.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class OptionPanel
{
    private const int OptionSlots = 5;

    [Template("MenuTemplates/OptionPanel")]
    private void BuildView() =>
        Dialog(
                this,
                outsideClicked: null,
                Row(Figure().As(out icon), DialogMessage(tallest: 110).Grow().As(out content).Add(out contentPic))
                    .Gap(8)
                    .Pad(4, 2),
                Label("", TextStyle.Banner).Centered().As(out giantText),
                InputBox().As(out inputField).PartAs("Placeholder", out placeholderText),
                Footer(
                        TextButton("No", () => HideOptionPanel(Declined)).As(out noButtonText),
                        MainButton("Yes", () => HideOptionPanel(Confirmed)).As(out okButton).As(out okButtonText),
                        MainButton("", () => HideOptionPanel(Confirmed))
                            .Named("PurchaseButton")
                            .With(Icon().As(out okPurchaseImage))
                            .As(out okPurchaseButton)
                            .As(out okPurchaseButtonText)
                    )
                    .As(out singleOptionButtonContainer),
                Column(Enumerable.Range(0, OptionSlots).Select(OptionSlot))
                    .With(TextButton("Cancel", () => HideOptionPanel(Declined)).As(out optionCancelButton))
                    .Pad(40, 0)
                    .As(out optionButtonContainer)
            )
            .PartAs("Title", out title);

    /// <summary>
    /// The click passes the slot's index, and ShowOptionPanel fills the two lists by position, so
    /// the slots must be added in rising order from 0.
    /// </summary>
    private View OptionSlot(int index) =>
        TextButton("", () => HideOptionPanel(index), index == 0 ? Tone.Amber : Tone.Teal)
            .Named($"Option{index}")
            .Into(optionButtons)
            .Into(optionButtonsText);
}
