using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

// The view is one cell, centred on its object, with the figure standing on the cell's bottom edge.
public partial class CharacterEntity
{
    private const float BadgeSize = 8;
    private const float LevelUpIconSize = 9;

    /// <summary>From the top of the head to the middle of the bar.</summary>
    private const float BarClearance = 4.5f;

    /// <summary>The level, as large as reads at the home ship's first distance in a small window.</summary>
    private const float BarTextSize = 9;

    /// <summary>
    /// The bar's reading (hit points in a fight). It must begin after the level's box ends, or level 16 with 11.0
    /// reads as "1611.0"; and crew in a crowded room stand a cell apart, so it must also end a unit before the next
    /// member's level box begins.
    /// </summary>
    private const float BarReadingSize = 5.5f;

    /// <summary>The level's box, 13 wide, from half a unit inside the cell's left edge.</summary>
    private static readonly Vector2 LevelPlace = new(-5.5f, 0);

    private static readonly Vector2 FillPlace = new(-2, 0);
    private static readonly Vector2 FramePlace = new(4.5f, 0);

    /// <summary>Between the level's box and half a unit inside the cell's right edge, over the bar.</summary>
    private static readonly Vector2 ReadingPlace = new(6.5f, 0);

    /// <summary>Builds a crew member for the world. A subclass's template calls it, and then adds its own.</summary>
    [Template("CharacterTemplateLight")]
    protected void BuildWorldView()
    {
        BuildCell(World);
        SceneObject.AddComponent<ControlGroup>();
        Legs.SceneObject.AddComponent<ControlGroup>();
        container.AddComponent<BoxCollider>();
        passiveAura = Hidden(World.Picture(Node("Halo", container, new(0, -2), Bottom, Bottom), CrewDrawOrder.Halo));
        dialogPanel = BuildDialog();
        levelUpFlash = Hidden(BuildLevelUpFlash());
        (defaultMaterial, flashMaterial) = (null, Materials.Create(Materials.SpriteUnlit));
        characterNotificationTemplate = Templates.Of<CharacterNotificationRenderer>().As<CharacterNotificationBase>();
        bubbleTemplate = Templates.Of<EmojiBubbleRenderer>().As<EmojiBubbleBase>();
    }

    /// <summary>Builds what both forms have. On a canvas the order of building is the order of drawing.</summary>
    private protected void BuildCell(CrewPieceBuilder form)
    {
        Place(SceneObject).Transform.Size = Vector2.One * (float)Grid.GRID_WIDTH;
        SceneObject.AddComponent<ButtonData>();
        container = Node("Container", SceneObject, new(0, -HalfCell), pivot: Bottom);
        var trigger = container.AddComponent<PointerTrigger>();
        if (AnswersOwnPresses)
            ListenForPresses(trigger);

        accessory = Hidden(form.Picture(Node("Accessory", container, new(0, -2), Left), CrewDrawOrder.Accessory));
        accessory.AddComponent<CharacterAccessoryAnimator>();
        BuildFigure(form);
        mergeImage = Hidden(
            form.Picture(Node("MergeImage", container, anchor: Bottom, pivot: Bottom), CrewDrawOrder.Figure, "Capsule")
        );
        petContainer = Node("Pet", container, anchor: Bottom);

        BuildBar(form);
        selectionArrow = Hidden(Node("SelectionArrow", barContainer, new(0, 12)));
        form.Sign(Node("Arrow", selectionArrow), CrewDrawOrder.Badge, "Arrow")
            .AddComponent<CharacterTargetingArrowAnimator>();

        statsPanelTemplate = Templates.Of<CharacterStatsPanel>();
        particleTemplate = new(
            "LevelUpParticles",
            root => ParticleTemplates.AddEmitter(root, form.OnCanvas, LevelUpSparkles())
        );
    }

    private static ParticleEmitter LevelUpSparkles() =>
        new()
        {
            Loops = false,
            Duration = 2.5f,
            Lifetime = (0.9f, 1.5f),
            ShapeSize = new(14, 16),
            Direction = (70, 110),
            Speed = (2, 10),
            StartSize = (3, 5),
            EndScale = 0.5f,
            Sprite = FxPicture.Twinkle.Sprite(),
        };

    /// <summary>Whether a press on the figure reaches its own handlers, which open its stats card.</summary>
    private protected virtual bool AnswersOwnPresses => true;

    // Drags are not listened for: that would take them from the list or the camera behind, which sends an early release instead.
    private void ListenForPresses(PointerTrigger trigger) =>
        trigger
            .Add(PointerEventKind.Down, () => OnPointerDown())
            .Add(
                PointerEventKind.Up,
                pointer =>
                {
                    if (pointer.IsDragging)
                        OnPointerBeginDrag();
                    else
                        OnPointerUp();
                }
            );

    private void BuildFigure(CrewPieceBuilder form)
    {
        var figure = Node("Figure", container, anchor: Bottom);
        if (!form.OnCanvas)
            figure.AddComponent(
                new SortingGroup { SortingLayerName = DrawLayers.CharacterParts, SortingOrder = CrewDrawOrder.Figure }
            );
        var rim = Node("Rim", figure);
        var legs = CharacterPartObject.Build(this, form, Node("Legs", figure, pivot: Bottom));
        var body = CharacterPartObject.Build(this, form, Node("Body", legs.SceneObject, anchor: Top, pivot: Bottom));
        var head = CharacterPartObject.Build(this, form, Node("Head", body.SceneObject, anchor: Top, pivot: Bottom));
        parts = [head, body, legs];
        rim.AddComponent(
            new FigureRim(parts)
            {
                InCanvas = form.OnCanvas,
                SortingLayerName = DrawLayers.CharacterParts,
                SortingOrder = -1,
            }
        );
    }

    private void BuildBar(CrewPieceBuilder form)
    {
        barContainer = Node("BarContainer", SceneObject, new(0, HalfCell + BarClearance));
        barFrame = form.Sign(Node("BarFrame", barContainer, FramePlace), CrewDrawOrder.BarFrame, "BarFrame");

        // On a canvas the frame's group hides the whole bar.
        var holder = form.OnCanvas ? Node("Pieces", barFrame, -FramePlace) : barContainer;
        barBackground = form.Sign(
            Node("BarBackground", holder, FillPlace, pivot: Left),
            CrewDrawOrder.BarBackground,
            "Bar"
        );
        CrewPieces.SetAlpha(barBackground, 0.25f);
        bar = form.Fill(Node("Bar", holder, FillPlace, pivot: Left), "Bar", Color.White.WithAlpha(FillAlpha));
        staminaBar = form.Fill(
            Node("StaminaBar", holder, FillPlace - new Vector2(0, 3), pivot: Left),
            "Stamina",
            Tone.Teal.Ink(3)
        );
        CrewPieces.SetFill(staminaBar, 0);
        crewLevelFrame = form.Sign(Node("LevelFrame", holder, LevelPlace), CrewDrawOrder.LevelFrame, "LevelFrame");
        crewLevelText = form.Text(Node("Level", holder, LevelPlace), CrewDrawOrder.BarText, BarTextSize);
        barText = form.Text(Node("BarText", holder, ReadingPlace), CrewDrawOrder.BarText, BarReadingSize);

        SceneObject Badge(string name, Vector2 at) => Hidden(form.Sign(Node(name, holder, at), CrewDrawOrder.Badge));
        crewTierFrame = Badge("Tier", new(-9.5f, -7));
        allianceIcon = Badge("AllianceIcon", new(9.5f, -7));
        allianceIcon.Transform.Size = new(BadgeSize, BadgeSize);
        superPowerIcon = Badge("SuperPowerIcon", new(8, 7));
        // In the world it takes turns with the level, and so lies on it.
        levelUpIcon = Badge("LevelUpIcon", form.OnCanvas ? new(10, -6) : LevelPlace);
        foreach (var piece in (SceneObject[])[barFrame, barBackground, bar])
            piece.AddComponent<SpriteAutoResizer>();
    }

    private SceneObject BuildLevelUpFlash()
    {
        var flash = Node("LevelUpFlash", barContainer, LevelPlace);
        flash.AddComponent(
            new ParticleEmitter
            {
                Rate = 0,
                MaxParticles = 5,
                Lifetime = 0.45f,
                Speed = (12, 18),
                StartSize = 3,
                StartColor = Tone.Amber.Ink(3),
                Sprite = FxPicture.Twinkle.Sprite(),
                SortingLayerName = DrawLayers.Text,
                SortingOrder = CrewDrawOrder.Badge,
            }
        );
        return flash;
    }

    private SceneObject BuildDialog()
    {
        var dialog = Templates.Of<DialogBehaviour>().Create(Transform).SceneObject;
        dialog.Transform.AnchoredPosition = new(0, HalfCell + 3 * BarClearance + dialog.Transform.Height / 2);
        foreach (var renderer in dialog.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += CrewDrawOrder.Bubble;
        World.Sign(Node("Tail", dialog, new(0, 2), Bottom, Top), 2 * CrewDrawOrder.Bubble, "SpeechTail");
        return dialog;
    }
}
