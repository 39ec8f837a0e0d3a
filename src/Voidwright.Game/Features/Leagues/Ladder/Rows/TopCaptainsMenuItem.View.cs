/*
 * Builds a captain's row: place, portrait, name above fleet, amounts and the Inspect button.
 * BuildRow serves both this class and the seasonal row, which calls it from a template method of
 * its own.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class TopCaptainsMenuItem
{
    /// <summary>
    /// With showsScore the championship score stands above the trophies. Without it scoreText stays
    /// null, which UpdateUI allows for by skipping that text.
    /// </summary>
    private protected void BuildRow(bool showsScore) =>
        Root(this)
            .Row(
                LadderViews.Place().As(out indexText),
                Slot(36).ContentAs(out playerIcon),
                Column(
                        Label("", TextStyle.Strong).As(out playerNameText),
                        Row(Icon().As(out allianceIcon), Label("", TextStyle.Small).As(out allianceNameText))
                            .As(out alliancePanel)
                    )
                    .Gap(1)
                    .Grow(),
                Column(showsScore ? [Amount(Glyph.Medal).As<TextLabel>(out scoreText)] : [])
                    .With(Amount(Glyph.Trophy).As(out trophyText))
                    .Gap(1)
                    .Width(60),
                TextButton("Inspect", InspectShip, icon: Glyph.Eye).Silent().As(out inspectButton)
            )
            .Card()
            .As(out background)
            .Pad(6, 2)
            .Gap(8);

    [Template]
    private void BuildView() => BuildRow(showsScore: false);
}
