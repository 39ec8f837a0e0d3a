using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// The panel's own object lies under the crew view and marks the figure. Its card is drawn at one size whatever the
// figure's scale, and where no list cuts it off: a figure on a canvas lifts the card out of the lists around it into
// the layer that holds them, so that a window opened later lies over it as over the list; a figure in the world has no
// canvas, so the card gets one of its own, over the world and under the canvas that holds the windows.
public sealed partial class CharacterStatsPanel
{
    private const float CardWidth = 156;
    private const float Margin = 4;

    [Wired]
    private Transform card = null!;

    private SceneObject? ownCanvas;
    private bool placed;

    protected override void OnEnabled()
    {
        if (placed)
            Shown(true);
    }

    protected override void OnDisabled() => Shown(false);

    protected override void OnDestroyed()
    {
        ownCanvas.OrNull()?.Destroy();
        if (card.OrNull() is { } lifted && lifted.Parent != Transform)
            lifted.SceneObject.Destroy();
    }

    protected override void OnLateFrame()
    {
        if (!placed)
        {
            Place();
            placed = true;
            Shown(true);
            Layout.RebuildNow(card);
        }
        FollowFigure();
    }

    private void Shown(bool shown)
    {
        ownCanvas.OrNull()?.SetActive(shown);
        card.OrNull()?.SetActive(shown);
    }

    private void Place()
    {
        if (Canvas.Above(Transform) is null)
        {
            var windows = Canvas.Above(GameController.CurrentSceneController?.GetMenuPanel().Transform)?.Root;
            ownCanvas = ScreenCanvas(null, (windows?.SortingOrder ?? 1) - 1, "CrewStatsCanvas").SceneObject;
            card.SetParent(ownCanvas.Transform);
            return;
        }

        Transform? outermostClip = null;
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<Mask>() is { Enabled: true })
                outermostClip = above;
        }
        if (outermostClip?.Parent is { } layer)
            card.SetParent(layer);
        card.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
    }

    /// <summary>Keeps the card above the figure, or else below it, and always inside its canvas.</summary>
    private void FollowFigure()
    {
        if (card.Parent is not { } parent || Canvas.Above(parent)?.Root.Transform is not { } screen)
            return;
        var onScreen = ScreenSpace.RectOf(Transform);
        var figure = Rect.Between(ScreenSpace.ToLocal(screen, onScreen.Min), ScreenSpace.ToLocal(screen, onScreen.Max));
        var (half, room) = (card.Size / 2, (screen.Size - card.Size) / 2 - Vector2.One * Margin);
        var above = figure.Top + 3 * Margin + half.Y;
        var y = above <= room.Y ? above : figure.Y - Margin - half.Y;
        var place = new Vector2(Maths.Clamp(figure.Center.X, -room.X, room.X), Maths.Clamp(y, -room.Y, room.Y));
        var (rootScale, parentScale) = (screen.WorldScale, parent.WorldScale);
        card.LocalScale = new(rootScale.X / parentScale.X, rootScale.Y / parentScale.Y, 1);
        card.Position = screen.TransformPoint(place);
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
                .As(out profileButton)
                .PartAs("Icon", out profileIcon),
            IconButton(Glyph.Close, ClosePanel, Tone.Red, size: 20)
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
