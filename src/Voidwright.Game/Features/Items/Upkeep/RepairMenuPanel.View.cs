/*
 * Lays out the repair window: a description, the spent and restored counts side by side, a slider
 * between two step buttons, and a footer with the priced confirm button. BuildView assigns the
 * wired fields through its out arguments and leaves texts and icons blank, because ShowMenu and
 * UpdateAmount fill them. The step buttons go through AddAmount, which moves the slider, and the
 * slider's callback is UpdateAmount.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class RepairMenuPanel
{
    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    public Slider repairSlider = null!;

    /// <summary>
    /// The spent side; the design's own picture goes here, while targetItemIcon takes the parent
    /// design's.
    /// </summary>
    [Wired]
    public Image sourceItemIcon = null!;

    [Wired]
    public TextLabel sourceAmountText = null!;

    [Wired]
    public Image targetItemIcon = null!;

    [Wired]
    public TextLabel targetAmountText = null!;

    /// <summary>
    /// A part of the confirm button, switched off when the repair has no cost.
    /// </summary>
    [Wired]
    public Image totalCostIcon = null!;

    /// <summary>
    /// Shows the price for the whole chosen amount, not for one item, or the word for free.
    /// </summary>
    [Wired]
    public TextLabel totalCostText = null!;

    /// <summary>
    /// Can be pressed only while the amount is above zero.
    /// </summary>
    [Wired]
    public Button confirmButton = null!;

    [Template("MenuTemplates/RepairMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Repair",
            new(300, 0),
            Paragraph("", TextStyle.Body).Centered().As(out descriptionText),
            Row(
                    Column(
                            Slot(44, Tone.Red).NativeSize().ContentAs(out sourceItemIcon),
                            Label("", TextStyle.Strong).Centered().As(out sourceAmountText)
                        )
                        .Gap(2)
                        .Width(70),
                    Icon(Glyph.Right),
                    Column(
                            Slot(44, Tone.Green).NativeSize().ContentAs(out targetItemIcon),
                            Label("", TextStyle.Strong).Centered().As(out targetAmountText)
                        )
                        .Gap(2)
                        .Width(70)
                )
                .Gap(12)
                .Centered(),
            Row(
                    IconButton(Glyph.Minus, () => AddAmount(-1)).Named("Fewer"),
                    SliderBar(_ => UpdateAmount())
                        .Grow()
                        .As(out repairSlider)
                        .Set<Slider>(slider => slider.WholeNumbers = true),
                    IconButton(Glyph.Plus, () => AddAmount(1)).Named("More")
                )
                .Gap(4),
            Footer(
                TextButton("Cancel", HandleClose),
                PriceButton("Repair", ConfirmRepair)
                    .Named("ConfirmRepair")
                    .As(out confirmButton)
                    .PartAs("Price", out totalCostText)
                    .PartAs("Icon", out totalCostIcon)
            )
        );
}
