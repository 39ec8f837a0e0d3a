/*
 * Lays out the mission window and gives it its pictures. BuildView creates the narrator, then the
 * stage with sky and planet, the column for choice buttons, the hidden finish button and the
 * tappable strip that shows the story. The narrator's callbacks lead back into the panel: the end
 * of a telling runs UpdateStorySelections, and a tap on the strip moves the story on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class InstantMissionPanel
{
    [Wired]
    private Image sky = null!;

    [Wired]
    private Image planet = null!;

    [Template("MenuTemplates/InstantMissionPanel")]
    private void BuildView()
    {
        storySelectionTemplate = Templates.Of<InstantStorySelection>();
        // Must exist before the window is built, because the layout below writes its portrait and
        // text parts straight into the narrator's fields and binds the tap to this instance.
        // OfferTap reads storyTapButton only when called, so that field may be assigned later.
        narrator = new()
        {
            NextTextDelay = NextTextSeconds,
            OfferTap = offered => storyTapButton.Interactable = offered,
            Told = UpdateStorySelections,
        };
        Root(this).Add(narrator).Clicks();
        MenuWindow(
            this,
            "",
            new(360, 252),
            Box(
                    Box(
                            Figure().Size(640, 360).As(out sky),
                            Figure().Size(84).At(TextAlignment.Left, 14).As(out planet)
                        )
                        .Clipped()
                        .Fill(1),
                    Column().Named("Choices").Width(216).At(TextAlignment.Right, -6).As(out buttonsPanel),
                    MainButton("Finish", FinishMissionStory)
                        .Width(88)
                        .At(TextAlignment.BottomRight, -6, 6)
                        .Hidden()
                        .As(out finishButton)
                )
                .Well()
                .Grow(),
            Row(
                    Slot(56, Tone.Teal).ContentAs(out narrator.portrait).Hidden().As(out narrator.portraitPanel),
                    Column(
                            Label("", TextStyle.Heading).Tint(Tone.Amber).Hidden().As(out narrator.nameText),
                            Paragraph("", TextStyle.Body with { Color = Theme.Text }).Grow().As(out narrator.mainText)
                        )
                        .Gap(2)
                        .Tall()
                        .Grow()
                )
                .Named("StoryTapButton")
                .Pad(8)
                .Gap(8)
                .Height(80)
                .OnClick(narrator.ContinueMissionStory)
                .As(out storyTapButton)
                .Set<Button>(tap => tap.Colors = ControlColors.Untinted)
        );
    }

    /// <summary>
    /// ShowMenu calls this after it has set the mission; one without metadata passes a null planet
    /// sprite.
    /// </summary>
    private void SetStage()
    {
        sky.SetImageSprite(mission.BackgroundSprite);
        planet.SetImageSprite(mission.Metadata?.PlanetSprite);
    }
}
