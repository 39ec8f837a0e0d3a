/*
 * Builds the window that describes a ship on the map, with its facts beside its picture and the
 * route, rewards, requirements and main button after them. Blocks that UpdateUI can hide, such as
 * the hull or the rewards, sit in containers of their own, so that caption and content go
 * together.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class MarkerInfoMenuPanel
{
    /// <summary>
    /// The route link is a bare icon without a class, so its template gets a builder here. The
    /// title icon comes last because it hangs under titlePanel, which this method does not assign
    /// itself.
    /// </summary>
    [Template("MenuTemplates/MarkerInfoMenuPanel")]
    private void BuildView()
    {
        (rewardTemplate, routeButtonTemplate, routeLinkTemplate) = (
            Templates.Of<MarkerInfoReward>(),
            Templates.Of<MarkerInfoTravelRouteButton>(),
            new("RouteLink", link => Root(link).Size(Theme.IconSize).With(Icon(Glyph.Right).Fill()))
        );
        var scope = Box(
                Figure(MapSpace.Picture("Scope")).Fill(),
                Figure().Size(72, 48).NativeSize().As(out markerImage)
            )
            .Size(104, 80);
        // Text and bar share hpPanel, which ShowStrength hides for a marker whose value is not
        // hull points.
        var facts = Column(
                Paragraph().As(out descriptionText),
                Paragraph().As(out travelText),
                Label("", TextStyle.Heading).As(out arrivalTimerText),
                Label("", TextStyle.Strong).As(out shipQuantityText),
                Column(Label("", TextStyle.Small).As(out hpText), Bar(Tone.Red).ContentAs(out hpBar))
                    .Gap(1)
                    .As(out hpPanel)
            )
            .Grow();
        // "Engage" is only a starting label: OnCreated translates it, and ShowKind may replace it.
        MenuWindow(
            this,
            "",
            new(340, 0),
            Row(scope, facts).Gap(8),
            Row().Gap(2).Centered().Well().Height(28).As(out routeContainer),
            Row(Label("", TextStyle.Heading).As(out rewardTitleText), Row().As(out rewardContainer))
                .Centered()
                .As(out rewardPanel),
            Box(Embed(out requirementsPanel)).Height(60).As(out requirementsContainer),
            Row(
                Row(
                        Icon(Glyph.Clock),
                        Label("Leaves in", TextStyle.Small),
                        Label("", TextStyle.Strong).As(out expiryTimerText)
                    )
                    .As(out expiryPanel),
                Spacer(),
                MainButton("Engage", InteractButtonClicked).Width(104).As(out interactButton).As(out interactButtonText)
            )
        );
        // Unsized, so that it keeps the size of the kind's sign.
        Figure().At(TextAlignment.Left, 6, 1).As(out titleIcon).Under(titlePanel.Transform);
    }
}
