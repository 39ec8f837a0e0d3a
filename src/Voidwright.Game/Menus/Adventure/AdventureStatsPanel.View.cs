using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AdventureStatsPanel
{
    private static View Line(out TextLabel text) => Label("", TextStyle.Small with { Color = Theme.Text }).As(out text);

    /// <summary>The portrait and name above, the six figures of the fight below.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Row(
                        Slot(30, Tone.Teal).As(out portraitFrame).ContentAs(out portrait),
                        Column(
                                Label("???", TextStyle.Strong).As(out nameText),
                                Label("?", TextStyle.Small).As(out levelText)
                            )
                            .Gap(0)
                            .Grow(),
                        IconButton(Glyph.Info, () => AdventureSceneUIManager.Instance?.ShowAbilityInfoPanel(), size: 18)
                            .OwnSound()
                            .Hidden()
                            .As(out infoButtonIcon)
                    )
                    .Gap(4),
                Line(out hpText),
                Line(out damageText),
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
