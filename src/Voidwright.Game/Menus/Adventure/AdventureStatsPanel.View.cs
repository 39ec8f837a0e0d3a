/*
 * Lays out one fighter's card and binds its labels to the fields that UpdatePanel and ShowFallen
 * write, so the tree must be built before either is called. Until then the name and level show
 * question marks and the six figures are blank. The portrait takes its sprite's native size here,
 * just as UpdatePanel asks for when it sets the image. The info button starts hidden, and its
 * click goes to the scene's manager, or nowhere if there is none.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AdventureStatsPanel
{
    /// <summary>
    /// Each of the six figures gets its label here, the same six that Lines() fills with question
    /// marks when there is no fighter. The colour is the base one: the damage, resistance and speed
    /// texts bring their own lime or grey tags for the modifier.
    /// </summary>
    private static View Line(out TextLabel text) => Label("", TextStyle.Small with { Color = Theme.Text }).As(out text);

    /// <summary>
    /// The portrait at its own size beside the name, the level and the first two figures of the fight, and the other
    /// four below.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Row(
                        Slot(52, Tone.Teal).As(out portraitFrame).NativeSize().ContentAs(out portrait),
                        Column(
                                Row(
                                        // A long name takes a second line rather than shrink past reading.
                                        Paragraph("???", TextStyle.Strong)
                                            .Grow()
                                            .Set<TextLabel>(name => name.MinFontSize = 8)
                                            .As(out nameText),
                                        IconButton(
                                                Glyph.Info,
                                                () => AdventureSceneUIManager.Instance?.ShowAbilityInfoPanel(),
                                                size: 14
                                            )
                                            .Hidden()
                                            .As(out infoButtonIcon)
                                    )
                                    .Gap(2),
                                Label("?", TextStyle.Small).As(out levelText),
                                Line(out hpText),
                                Line(out damageText)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(4),
                Line(out resistanceText),
                Line(out abilityText),
                Line(out abilityPowerText),
                Line(out speedText)
            )
            .Gap(0)
            .Glass()
            .Pad(5)
            .Size(132, 104);
}
