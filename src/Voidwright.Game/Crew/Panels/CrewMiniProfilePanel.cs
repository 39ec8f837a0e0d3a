/*
 * Lays out a small card of fixed size, with portrait, name, level and ability above two columns of
 * five stat lines. It only builds the parts and exposes them as public fields; the texts start
 * empty, and the code that uses the card writes them.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A card with a crew member's portrait and stats, which the ground battle's HUD fills.</summary>
public sealed class CrewMiniProfilePanel : Component
{
    /// <summary>
    /// Setting this does not redraw anything: the portrait and texts keep what was last written to
    /// them.
    /// </summary>
    public VWCharacter? VWCharacter;

    /// <summary>
    /// The slot around the portrait. The picture inside it is a separate image, so frame and
    /// portrait can be changed independently.
    /// </summary>
    [Wired]
    public Image portraitFrame = null!;

    [Wired]
    public Image portrait = null!;

    [Wired]
    public TextLabel nameText = null!;

    /// <summary>
    /// Takes the number alone, since a fixed LV label already stands before it.
    /// </summary>
    [Wired]
    public TextLabel levelText = null!;

    /// <summary>
    /// Has a fixed height of 20, so a long ability text does not push the stats down.
    /// </summary>
    [Wired]
    public TextLabel abilityText = null!;

    /// <summary>
    /// This and the nine stat lines below start empty. The short name given to Stat only names the
    /// object, so the writer must supply the label as well as the value.
    /// </summary>
    [Wired]
    public TextLabel hpText = null!;

    [Wired]
    public TextLabel atkText = null!;

    [Wired]
    public TextLabel rprText = null!;

    [Wired]
    public TextLabel ablText = null!;

    [Wired]
    public TextLabel staText = null!;

    [Wired]
    public TextLabel pltText = null!;

    [Wired]
    public TextLabel sciText = null!;

    [Wired]
    public TextLabel engText = null!;

    [Wired]
    public TextLabel wpnText = null!;

    [Wired]
    public TextLabel spdText = null!;

    /// <summary>One stat's line: its label and value, as the HUD fills it.</summary>
    private static View Stat(string name, out TextLabel line) =>
        Label("", TextStyle.Small with { Size = 8 }).Named(name).As(out line);

    /// <summary>
    /// Fills every wired field through As or ContentAs, so a part removed here leaves its field
    /// null for whoever writes to it. The stat lines use size 8 and no gap to fit five rows under
    /// the portrait within a height of 116.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                    Slot(54, Tone.Teal).As(out portraitFrame).ContentAs(out portrait),
                    Column(
                            Label("", TextStyle.Strong).As(out nameText),
                            Row(Label("LV", TextStyle.Small), Label("", TextStyle.Small).As(out levelText)).Gap(3),
                            Paragraph("", TextStyle.Small).Tint(Tone.Amber).Height(20).As(out abilityText)
                        )
                        .Gap(2)
                        .Grow()
                ),
                Panes(
                    Column(
                            Stat("HP", out hpText),
                            Stat("ATK", out atkText),
                            Stat("RPR", out rprText),
                            Stat("ABL", out ablText),
                            Stat("STA", out staText)
                        )
                        .Gap(0)
                        .Grow(),
                    Column(
                            Stat("PLT", out pltText),
                            Stat("SCI", out sciText),
                            Stat("ENG", out engText),
                            Stat("WPN", out wpnText),
                            Stat("SPD", out spdText)
                        )
                        .Gap(0)
                        .Grow()
                )
            )
            .Glass()
            .Pad(5)
            .Size(144, 116);
}
