/*
 * Builds the command bar's tree and, through out arguments, fills the fields that the panel's
 * methods later write to, so it has to run before them. The stats cards, the wave label, the
 * commands and the target prompt all start hidden. The commands and the prompt share the same
 * centre position, and ShowSelectTargetPanel hides the one as it shows the other. The CanvasGroup
 * on the commands is required, because ToggleCommandsPanelInteractable looks it up there to lock
 * or unlock the six buttons together.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class AdventureControlPanel
{
    /// <summary>
    /// The stats cards at both ends are 104 high, so this height leaves 8 to spare around them.
    /// Change it together with the card's size, or the cards no longer fit inside the bar.
    /// </summary>
    public const float BarHeight = 112;

    /// <summary>
    /// Makes one command button and hands back both the button, so that it can be locked by itself,
    /// and its "Text" part, so that it can be relabelled. The caption is only the starting text,
    /// while the command sent is fixed: ShowCommandsPanel may turn "CHARGE" into the word for an
    /// ability, yet a click still sends Ability. The manager is looked up at the moment of the
    /// click, so the bar can be built before one exists, and a click without one does nothing. At
    /// 84 each, the three buttons of a row take 252 before any gaps, close to the 260 of the target
    /// prompt.
    /// </summary>
    private static View Command(
        string caption,
        Glyph icon,
        AdventureCommandTypes command,
        Tone tone,
        out Button button,
        out TextLabel text
    ) =>
        TextButton(caption, () => AdventureSceneUIManager.Instance?.CommandClicked((int)command), tone, icon)
            .Width(84)
            .As(out button)
            .PartAs("Text", out text);

    /// <summary>The bar along the bottom: the friendly card, the commands or the target prompt, and the enemy card.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Box().Named("Deck").Skin("Window").Fill(),
                Embed(out friendlyStatsPanel).At(TextAlignment.Left, 6, 0).Hidden(),
                Embed(out enemyStatsPanel).At(TextAlignment.Right, -6, 0).Hidden(),
                Label("", TextStyle.Heading)
                    .Centered()
                    .Size(200, 12)
                    .At(TextAlignment.Top, 0, -6)
                    .Hidden()
                    .As(out waveText),
                Column(
                        Row(
                            Command(
                                "ATTACK",
                                Glyph.Battle,
                                AdventureCommandTypes.Attack,
                                Tone.Red,
                                out attackCommandButton,
                                out attackCommandText
                            ),
                            Command(
                                "DEFEND",
                                Glyph.Shield,
                                AdventureCommandTypes.Defend,
                                Tone.Teal,
                                out defendCommandButton,
                                out defendCommandText
                            ),
                            Command(
                                "CHARGE",
                                Glyph.Power,
                                AdventureCommandTypes.Ability,
                                Tone.Violet,
                                out chargeCommandButton,
                                out chargeCommandText
                            )
                        ),
                        Row(
                            Command(
                                "ITEM",
                                Glyph.Crate,
                                AdventureCommandTypes.Item,
                                Tone.Steel,
                                out itemCommandButton,
                                out itemCommandText
                            ),
                            Command(
                                "WAIT",
                                Glyph.Clock,
                                AdventureCommandTypes.Wait,
                                Tone.Steel,
                                out waitCommandButton,
                                out waitCommandText
                            ),
                            Command(
                                "SURRENDER",
                                Glyph.Exit,
                                AdventureCommandTypes.Escape,
                                Tone.Steel,
                                out escapeButton,
                                out escapeText
                            )
                        )
                    )
                    .Gap(6)
                    .Centered()
                    .Named("CommandsPanel")
                    .Add(new CanvasGroup())
                    .At(TextAlignment.Center, 0, -6)
                    .Hidden()
                    .As(out commandsPanel),
                Column(
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(260, 18)
                            .As(out selectTargetInstructionText),
                        Label("Click a marked crew member, or press Escape to cancel.", TextStyle.Hint)
                            .Centered()
                            .Size(260, 12)
                    )
                    .Named("SelectTargetPanel")
                    .At(TextAlignment.Center, 0, -6)
                    .Hidden()
                    .As(out selectTargetPanel)
            );
}
