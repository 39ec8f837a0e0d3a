/*
 * Lays out one battle row: badge, sentence with the spoils beneath it, challenge icon and the four
 * buttons. The parts are bound to the fields that SetBattleLog fills later, so the texts start
 * empty, and the background and challenge icon start hidden.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class StarlogMenuItem
{
    /// <summary>
    /// The background is added first and fills the row. Each amount is bound as a whole block, icon
    /// and label together, so that ShowAmount can hide both at once and look up the label inside.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Box().Add(new Image { IsRaycastTarget = false }).Fill(2).Hidden().As(out background),
                Figure().Size(32).As(out infoIcon),
                Column(
                        Label().As(out infoText),
                        Row(
                                Label("", TextStyle.Small).As(out resultText),
                                Amount(Glyph.Mineral).As(out mineralResults),
                                Amount(Glyph.Gas).As(out gasResults),
                                Amount(Glyph.Supply).As(out supplyResults),
                                Amount(Glyph.Trophy).As(out trophyResults),
                                Amount(Glyph.Star).As(out starResults)
                            )
                            .Gap(6)
                            .As(out resultPanel)
                    )
                    .Gap(2)
                    .Grow(),
                Figure().Size(32).Hidden().As(out challengeResultIcon),
                Row(
                        HudButton(Glyph.Play, "Replay", ViewReplay, Tone.Teal).Width(40).As(out replayButton),
                        HudButton(Glyph.Eye, "Inspect", InspectShip).Width(40).As(out inspectButton),
                        HudButton(Glyph.Share, "Share", ShareReplay).Width(40).As(out shareButton),
                        HudButton(Glyph.Skull, "Revenge", Revenge, Tone.Red).Width(40).As(out revengeButton)
                    )
                    .Gap(2)
                    .As(out buttonsPanel)
            )
            .Card()
            .As(out frame)
            .Pad(6, 4)
            .Gap(6)
            .Height(46);
}
