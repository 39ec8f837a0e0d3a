/*
 * Builds the story scene's view and fills its stage. BuildScene creates the narrator, wires its
 * callbacks to the tap area and to UpdateStorySelections, and lays out the backdrop, the dialogue,
 * the choices, the ending and the starting overlay, storing each part in the fields that the rest
 * of the class switches on and off. TapArea and Ending supply two of those parts and rely on the
 * narrator already existing. SetStage later puts in the mission's title, planet and ship, so it
 * needs the built view.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class StorySceneController
{
    /// <summary>
    /// Taken from the dialogue itself, so that the choices and the continue button keep their place
    /// beside it when its measures change.
    /// </summary>
    private const float DialogueHeight = StoryDialogue.Height;
    private const float DialogueFoot = StoryDialogue.Foot;
    private const float DialogueWidth = StoryDialogue.Width;

    [Wired]
    private Image planet = null!;

    [Wired]
    private Image playerShip = null!;

    [Wired]
    private TextLabel missionTitle = null!;

    [Scene("StoryScene")]
    private void BuildScene()
    {
        // The template has to exist before the first choices are offered, because OfferChoices
        // creates its buttons from it.
        storySelectionTemplate = Templates.Of<StorySelection>();
        // The narrator must be made before the layout, which adds it to the canvas, builds the
        // dialogue around it and binds its ContinueMissionStory to the tap area. OfferTap may name
        // storyTapButton before that button exists, because the field is read only when the
        // callback runs.
        narrator = new()
        {
            IgnoresTapsWhileDownloading = true,
            OfferTap = offered => storyTapButton.SetActive(offered),
            Told = UpdateStorySelections,
        };
        // The offsets are measured from the middle of the foot. A column 250 wide, moved by
        // (DialogueWidth - 250) / 2, ends flush with the dialogue's right edge: were the dialogue
        // 400 wide, the shift would be 75 and the edge 75 + 125 = 200, half of 400. The continue
        // button uses the same sum for its width of 96 and then stands 8 further in. The story
        // panel starts at alpha 0 and shows nothing until it is faded in.
        ScreenCanvas(Transform)
            .Clicks()
            .As(out canvas)
            .Add(narrator)
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Figure()
                    .Named("Background")
                    .Set<Image>(image => image.KeepsAspect = false)
                    .Hidden()
                    .As(out storyBackground),
                Figure().Named("Planet").Size(1).As(out planet),
                Box(Figure().Named("PlayerShip").As(out playerShip).Floating(5))
                    .Size(200, 120)
                    .At(TextAlignment.Center, -130, 42),
                Box(
                        Label("", TextStyle.Title)
                            .Centered()
                            .Outlined()
                            .Size(300, 22)
                            .At(TextAlignment.Top, 0, -8)
                            .As(out missionTitle),
                        StoryDialogue.Build(narrator, Tone.Teal, textHidden: true),
                        TapArea(),
                        Column()
                            .Named("Choices")
                            .Width(250)
                            .At(TextAlignment.Bottom, (DialogueWidth - 250) / 2, DialogueFoot + DialogueHeight + 6)
                            .Add(out storySelectionPanel),
                        Embed(out voteResultsPanel).Hidden(),
                        TextButton("Cancel", Cancel)
                            .Width(72)
                            .At(TextAlignment.TopLeft, 8, -8)
                            .Hidden()
                            .As(out cancelButton)
                            .As(out cancelButtonText),
                        // Under the dialogue's right end, where the last line's tap hint stands, so that it
                        // covers neither the window's frame nor its text, a step clear of the screen's foot.
                        MainButton("Continue", FinishMissionStory)
                            .Size(96, DialogueFoot - 2 * Theme.Gap)
                            .At(TextAlignment.Bottom, (DialogueWidth - 96) / 2 - 8, Theme.Gap)
                            .Hidden()
                            .As(out continueButton)
                            .As(out continueButtonText)
                    )
                    .Named("StoryPanel")
                    .Add(new CanvasGroup { Alpha = 0 })
                    .As(out storyPanel),
                Ending(),
                Box(Row(Spinner(), Label("Starting Mission...", TextStyle.Strong)).At(TextAlignment.Bottom, 0, 24))
                    .Named("StartTransition")
                    .Backdrop(Theme.Space)
                    .As(out startTransitionOverlay)
            );
    }

    /// <summary>
    /// The label is built first, so tapText is already set when BlinkText receives it. The clear
    /// backdrop takes the click without being seen, and the area starts hidden until the narrator
    /// offers a tap or EnableGameOverButton shows it.
    /// </summary>
    private View TapArea() =>
        Box(
                Label("Click to continue", TextStyle.Strong)
                    .Centered()
                    .Outlined()
                    .Size(200, 14)
                    .At(TextAlignment.Bottom, 0, 4)
                    .As(out tapText)
            )
            .Named("StoryTapButton")
            .Backdrop(Color.Clear)
            .Add(new PointerTrigger().Add(PointerEventKind.Click, narrator.ContinueMissionStory))
            .Add(new BlinkText { blinkingText = tapText })
            .Hidden()
            .As(out storyTapButton);

    /// <summary>
    /// The panel and most of its parts are hidden separately, so showing the panel alone brings up
    /// just the title. The victory or defeat panel, the waiting text and the game over button each
    /// need their own call.
    /// </summary>
    private View Ending() =>
        Box(
                Box()
                    .Named("GameOverButton")
                    .Backdrop(Color.Clear)
                    .Add(new PointerTrigger().Add(PointerEventKind.Click, GameOverButtonClicked))
                    .Hidden()
                    .As(out gameOverButton),
                Embed(out victoryPanel).Hidden(),
                Embed(out defeatPanel).Hidden(),
                // Between the mission's name and the ship, which it would otherwise cross.
                Label("Mission Complete", TextStyle.Banner)
                    .Centered()
                    .Outlined()
                    .Size(400, 40)
                    .At(TextAlignment.Center, 0, 112)
                    .PopsIn()
                    .As(out endTitle),
                Row(Spinner(), Label("Please wait...").Outlined())
                    .At(TextAlignment.Bottom, 0, 6)
                    .Hidden()
                    .As(out syncText)
            )
            .Named("EndPanel")
            .Hidden()
            .As(out endPanel);

    /// <summary>Puts the player's ship before the mission's planet.</summary>
    private void SetStage()
    {
        missionTitle.Text = currentMission?.MissionTitle ?? "";
        // Without an event, a background or an orbit animation, the planet keeps whatever picture
        // and place it had.
        if (run.missionEvent?.BackgroundDesign is { OrbitAnimation: { } orbit } sky)
        {
            // The ship has the left of the stage, so the planet keeps to the right.
            var corner = sky.OrbitAnchorAlignment.Anchor();
            var size = 1.25f * EntityParts.SizeOf(orbit.FirstFrame);
            planet.SetImageSprite(orbit.FirstFrame);
            // Both anchors take x = 1 and the corner's own height, which holds the planet to the
            // right edge whichever side the design names. The corner also serves as the pivot.
            planet.Transform.SetRectangle(corner with { X = 1 }, corner with { X = 1 }, corner, Vector2.Zero, size);
            // A design for the left has its pivot on the planet's left side, which at the right
            // edge would push the planet out of the stage. Mirroring turns it about that pivot and
            // back into view: with x = 0 the scale is -1, with x = 1 it stays 1.
            planet.Transform.LocalScale = new(corner.X < 1 ? -1 : 1, 1, 1);
        }

        // A missing ship or design passes null on as the sprite and doesn't throw while the path
        // is read.
        playerShip.SetImageSprite(ShipManager.Instance.PlayerShip?.ShipDesign?.ExteriorSprite);
    }
}
