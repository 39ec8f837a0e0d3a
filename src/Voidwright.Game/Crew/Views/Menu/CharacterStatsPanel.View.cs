using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The panel's own object only marks the figure. The card is on a canvas of its own, so that it has the same size
// whatever the figure's scale, and no list cuts it off.
public sealed partial class CharacterStatsPanel
{
    private const int CanvasOrder = AlertController.SortingOrder / 2;
    private const float CardWidth = 156;
    private const float Margin = 4;

    [Wired]
    private Transform card = null!;

    private SceneObject? canvas;

    protected override void OnEnabled() => canvas.OrNull()?.SetActive(true);

    protected override void OnDisabled() => canvas.OrNull()?.SetActive(false);

    protected override void OnDestroyed() => canvas.OrNull()?.Destroy();

    protected override void OnLateFrame()
    {
        if (canvas is null)
        {
            canvas = ScreenCanvas(null, CanvasOrder, "CrewStatsCanvas").SceneObject;
            card.SetParent(canvas.Transform);
            card.SetActive(true);
            Layout.RebuildNow(card);
        }
        FollowFigure(canvas.Transform);
    }

    /// <summary>Keeps the card above the figure, or else below it, and always on the screen.</summary>
    private void FollowFigure(Transform screen)
    {
        var onScreen = ScreenSpace.RectOf(Transform);
        var figure = Rect.Between(ScreenSpace.ToLocal(screen, onScreen.Min), ScreenSpace.ToLocal(screen, onScreen.Max));
        var (half, room) = (card.Size / 2, (screen.Size - card.Size) / 2 - Vector2.One * Margin);
        var above = figure.Top + 3 * Margin + half.Y;
        var y = above <= room.Y ? above : figure.Y - Margin - half.Y;
        card.AnchoredPosition = new(Maths.Clamp(figure.Center.X, -room.X, room.X), Maths.Clamp(y, -room.Y, room.Y));
    }

    [Template]
    private void BuildView()
    {
        static View Stat(out TextLabel text) => Label("", TextStyle.Small with { Color = Theme.Text }).As(out text);

        var title = Row(
            Icon().As(out collectionIcon),
            Column(
                    Label("", TextStyle.Strong).As(out nameText),
                    Row().Gap(0).Height(RarityBadges.Size).As(out rarityPanel)
                )
                .Gap(1)
                .Grow(),
            IconButton(Glyph.Info, ProfileButtonClicked, size: 20)
                .Named("CrewCardProfile")
                .Set<ButtonFeedback>(feedback => feedback.Ticks = false)
                .As(out profileButton)
                .PartAs("Icon", out profileIcon),
            IconButton(Glyph.Close, ClosePanel, Tone.Red, size: 20)
                .Set<ButtonFeedback>(feedback => feedback.Ticks = false)
        );
        var stats = Row(
            Column(
                    Stat(out levelText),
                    Stat(out hpText),
                    Stat(out attackText),
                    Stat(out repairText),
                    Stat(out abilityText),
                    Stat(out staminaText)
                )
                .Gap(1)
                .Grow(),
            Column(
                    Stat(out pilotText),
                    Stat(out scienceText),
                    Stat(out engineText),
                    Stat(out weaponText),
                    Stat(out resistText),
                    Stat(out speedText)
                )
                .Gap(1)
                .Grow()
        );
        var body = Column(title.Gap(3), stats.Well().Pad(5, 3), Stat(out abilityNameText).Tint(Tone.Teal).Centered());
        Root(this)
            .With(
                body.Named("CrewStats")
                    .Skin(nameof(Window))
                    .Pad(7)
                    .Gap(3)
                    .Width(CardWidth)
                    .At(TextAlignment.Center)
                    .PopsIn()
                    .Hidden()
                    .As(out card)
            );
    }
}
