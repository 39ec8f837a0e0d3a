/*
 * Lays out the window in which the player picks an amount to throw out, with one layout serving
 * two panel classes. The labels and the icon start empty and are filled by ShowMenu, while the
 * slider and the buttons call straight into the panel's methods.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class EjectionMenuPanel
{
    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public Slider discardSlider = null!;

    [Wired]
    public TextLabel discardButtonText = null!;

    [Wired]
    public TextLabel discardAmountText = null!;

    [Wired]
    public Button confirmButton = null!;

    [Template("MenuTemplates/EjectionMenuPanel")]
    private static void BuildEjection(SceneObject root) => Build(root.AddComponent<EjectionMenuPanel>());

    [Template("MenuTemplates/AmmoEjectionMenuPanel")]
    private static void BuildAmmoEjection(SceneObject root) => Build(root.AddComponent<AmmoEjectionMenuPanel>());

    /// <summary>
    /// Takes the base type so both templates can share it; ConfirmDiscard is virtual, so the button
    /// runs the version of the panel actually built. The slider is held to whole numbers because
    /// UpdateAmount casts its value to int, and the two step buttons move it by one unit.
    /// </summary>
    private static void Build(EjectionMenuPanel panel) =>
        MenuWindow(
            panel,
            "Airlock",
            new(280, 0),
            Row(
                    Slot(44, Tone.Red).NativeSize().ContentAs(out panel.itemIcon),
                    Paragraph("", TextStyle.Body).Grow().As(out panel.descriptionText)
                )
                .Gap(8),
            Label("", TextStyle.Strong).Centered().As(out panel.discardAmountText),
            Row(
                    IconButton(Glyph.Minus, () => panel.AddAmount(-1)).Named("Fewer"),
                    SliderBar(_ => panel.UpdateAmount(), Tone.Red)
                        .Grow()
                        .As(out panel.discardSlider)
                        .Set<Slider>(slider => slider.WholeNumbers = true),
                    IconButton(Glyph.Plus, () => panel.AddAmount(1)).Named("More")
                )
                .Gap(4),
            Footer(
                TextButton("Cancel", panel.HandleClose),
                MainButton("Discard", panel.ConfirmDiscard, Glyph.Trash)
                    .Named("ConfirmDiscard")
                    .As(out panel.confirmButton)
                    .PartAs("Text", out panel.discardButtonText)
            )
        );
}
