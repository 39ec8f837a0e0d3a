/*
 * Builds the scratch scene in code: backdrop and sky, then a centred panel with the grid of boxes
 * and a row for the ticket count and the two buttons. The parts land in fields that the
 * controller's other methods use, and the buttons are bound to ScratchAnother and
 * ScratchAndReturn. Both background and panel carry a CanvasGroup, which OnStarted and
 * CheckSceneActive fade.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class LotterySceneController
{
    /// <summary>
    /// With two rows this makes six boxes, which must not fall below PrizeBoxes or the prize could
    /// not fill its three places. The grid's size and the width of the row beneath follow from
    /// these two numbers.
    /// </summary>
    private const int Columns = 3;
    private const int Rows = 2;

    /// <summary>
    /// Stretched over the screen without keeping its aspect; OnStarted gives it the current
    /// background's sprite.
    /// </summary>
    [Wired]
    private Image sky = null!;

    [Scene("LotteryScene")]
    private void BuildScene()
    {
        // Gathers the embedded boxes while the grid is built, since each one is created only as
        // the grid goes through the sequence.
        List<ScratchBoxGenerator> boxes = [];
        ScreenCanvas(Transform)
            .As(out uiLayer)
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Box(Figure().Named("Sky").Fill().Set<Image>(image => image.KeepsAspect = false).As(out sky))
                    .Named("BackgroundPanel")
                    .Backdrop(Theme.Dimmer)
                    .Add(new CanvasGroup())
                    .As(out backgroundPanel),
                Column(
                        Label("Lucky Scratch", TextStyle.Banner).Centered().Outlined(),
                        Label("Find three alike to win. Drag over the foil to scratch it.", TextStyle.Body).Centered(),
                        Grid(
                                new(ScratchBoxGenerator.CardSize.X + 12, ScratchBoxGenerator.CardSize.Y + 12),
                                Enumerable
                                    .Range(0, Columns * Rows)
                                    .Select(_ => Embed(Templates.Of<ScratchBoxGenerator>()).Into(boxes))
                            )
                            .Set<GridLayoutGroup>(grid =>
                                (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, Columns)
                            )
                            .Size(
                                Columns * (ScratchBoxGenerator.CardSize.X + 12) + 12,
                                Rows * (ScratchBoxGenerator.CardSize.Y + 12) + 12
                            )
                            .Card(Tone.Violet)
                            .Pad(6),
                        Row(
                                // The ticket shows at its own size, centred where the row keeps room for it.
                                Box(
                                        Figure()
                                            .Named("TicketIcon")
                                            .At(TextAlignment.Center)
                                            .NativeSize()
                                            .As(out itemsRemainingIcon)
                                    )
                                    .Size(24),
                                Label("", TextStyle.Strong).As(out itemsRemainingText),
                                Spacer(),
                                TextButton("Scratch Again", ScratchAnother, Tone.Violet, Glyph.Refresh)
                                    .Set<Button>(button => button.Interactable = false)
                                    .As(out scratchAgainButton),
                                // The press that leads home plays its own click; the one that scratches makes none.
                                MainButton("Scratch All", ScratchAndReturn)
                                    .Width(110)
                                    .As(out returnButton)
                                    .PartAs("Text", out returnButtonText)
                            )
                            .Gap(6)
                            .Width(Columns * (ScratchBoxGenerator.CardSize.X + 12) + 12)
                    )
                    .Gap(6)
                    .Named("LotteryPanel")
                    .Add(new CanvasGroup())
                    .At(TextAlignment.Center)
                    .As(out lotteryPanel)
            );
        // Has to follow the layout, as the list is empty until the grid has been built.
        // CreateScratchBoxes draws one filler design for each entry of this array.
        scratchBoxes = [.. boxes];
    }
}
