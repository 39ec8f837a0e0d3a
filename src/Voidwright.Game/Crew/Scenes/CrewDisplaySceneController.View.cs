/*
 * Builds the scene in which a new recruit beams in, and fills the fields that the rest of the
 * controller works with. BuildScene puts the pad, the stat window, the counters and the buttons on
 * one canvas; most parts start hidden or transparent and are revealed later. Skill and StatRow
 * also record the bars they make in two lists, so that the stats can be filled in without
 * searching the view. The stars, the badge and the teleport beam are built apart from the canvas.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class CrewDisplaySceneController
{
    private const string TeleportTemplate = "CharacterTeleportAnimation";

    // The pad stands left of the middle, to leave room for the stats.
    private const float PadX = -90;

    /// <summary>
    /// Filled by Skill in drawing order. The shield is missing here but present in statBars, so the
    /// same index can mean different stats in the two lists.
    /// </summary>
    [Wired]
    private readonly List<(CrewStat Stat, Func<CharacterDesign, double> Final, Image Bar, TextLabel Text)> skills = [];

    /// <summary>The frame and the bar of each of the seven stat rows, the shield's included.</summary>
    [Wired]
    private readonly List<(SceneObject Frame, Image Bar)> statBars = [];

    /// <summary>
    /// The root of everything but the fade. Its canvas group starts at alpha 0, so the scene opens
    /// with nothing of it visible.
    /// </summary>
    [Wired]
    private SceneObject crewPurchasePanel = null!;

    /// <summary>
    /// Fades the spotlight by itself, apart from the pad around it.
    /// </summary>
    [Wired]
    private CanvasGroup crewPurchaseLight = null!;

    [Wired]
    private Transform crewPurchaseLightSpot = null!;

    /// <summary>
    /// The place where the recruit stands, with its own canvas group, so that the figure can fade
    /// while the pad stays.
    /// </summary>
    [Wired]
    private CanvasGroup crewPurchaseContainer = null!;

    /// <summary>
    /// An empty centred row at first, with room for the rarity's stars or badge.
    /// </summary>
    [Wired]
    private Transform crewPurchaseRarityPanel = null!;

    [Wired]
    private SceneObject crewPurchaseInfoPanel = null!;

    [Wired]
    private SceneObject crewNamePanel = null!;

    [Wired]
    private TextLabel crewNameText = null!;

    [Wired]
    private Image crewCollectionIcon = null!;

    [Wired]
    private SceneObject glintPanel = null!;

    [Wired]
    private SceneObject mineralPanel = null!;

    [Wired]
    private SceneObject gasPanel = null!;

    [Wired]
    private TextLabel glintText = null!;

    [Wired]
    private TextLabel mineralText = null!;

    [Wired]
    private TextLabel gasText = null!;

    [Wired]
    private SceneObject drawsRemainingPanel = null!;

    /// <summary>
    /// Shares the look of the currency counters, but stands for draws left and not for an amount
    /// owned.
    /// </summary>
    [Wired]
    private TextLabel drawsRemainingText = null!;

    [Wired]
    private Button redrawCrewButton = null!;

    [Wired]
    private Button fireCrewButton = null!;

    [Wired]
    private Button crewPurchaseDoneButton = null!;

    /// <summary>
    /// Kept apart from its button because firing the recruit changes the wording from Accept to
    /// Return.
    /// </summary>
    [Wired]
    private TextLabel crewPurchaseDoneButtonText = null!;

    /// <summary>
    /// Black and hidden at first. It lies outside Display, so that panel's alpha does not affect
    /// it.
    /// </summary>
    [Wired]
    private SceneObject fadePanel = null!;

    [Template(TeleportTemplate)]
    private static void BuildTeleportBeam(SceneObject root)
    {
        // Neither the image nor the group takes raycasts, so the beam does not block clicks on
        // what lies beneath it.
        GenericTemplates.AddImage(root, Vector2.Half).IsRaycastTarget = false;
        root.AddComponent<AnimationObject>();
        // The recruit's own display is still transparent while they beam in, and the beam must show through it.
        var group = root.AddComponent<CanvasGroup>();
        (group.IgnoresParentGroups, group.BlocksRaycasts) = (true, false);
    }

    [Scene("CrewDisplayScene")]
    private void BuildScene()
    {
        // Hands out the panel as well as the text, so that a whole counter can be shown or hidden
        // while its number is written separately.
        static View Counter(Glyph icon, out SceneObject panel, out TextLabel text) =>
            Row(Icon(icon), Label("", TextStyle.Strong).As(out text)).Glass().Pad(6, 3).As(out panel);

        var counters = Row(
            Counter(Glyph.Glint, out glintPanel, out glintText),
            Counter(Glyph.Mineral, out mineralPanel, out mineralText),
            Counter(Glyph.Gas, out gasPanel, out gasText),
            Counter(Glyph.Crew, out drawsRemainingPanel, out drawsRemainingText)
        );
        // All three start hidden. DisableButtons and EnableButtons change only whether they can be
        // pressed, so making them visible is a separate step.
        var buttons = Footer(
            TextButton("Fire", FireCrew, Tone.Red, Glyph.Exit).Size(90, 26).Hidden().As(out fireCrewButton),
            TextButton("Redraw", RedrawCrew, Tone.Teal, Glyph.Refresh).Size(90, 26).Hidden().As(out redrawCrewButton),
            MainButton("Accept", ReturnToMainScene)
                .Size(110, 26)
                .Hidden()
                .As(out crewPurchaseDoneButton)
                .PartAs("Text", out crewPurchaseDoneButtonText)
        );
        BuildCanvas(
            Box(
                    TitleViews.Starfield(),
                    BuildPad(),
                    BuildSkills(),
                    counters.At(TextAlignment.TopLeft, 8, -8),
                    buttons.Dock(Side.Bottom, 26, margin: 8)
                )
                .Named("Display")
                .Add(new CanvasGroup { Alpha = 0 })
                .As(out crewPurchasePanel),
            Box().Backdrop(Color.Black).Hidden().As(out fadePanel)
        );
    }

    /// <summary>
    /// The recruit's box is sized at 100 divided by FigureScale and then scaled up by it, so it
    /// covers 100 units whatever the scale. At a scale of 2 it would be 50 wide, drawn at double
    /// size.
    /// </summary>
    private View BuildPad() =>
        Box(
                TitleViews.Painting("Crew/ObservationDeck", 2).At(TextAlignment.Center),
                TitleViews.Painting("Crew/Teleporter", 2).At(TextAlignment.Center, 0, 62),
                Box(TitleViews.Painting("Crew/Spotlight", 2).At(TextAlignment.Center, 0, 32))
                    .Add(crewPurchaseLight = new() { Alpha = 0 }),
                Box()
                    .Named("Recruit")
                    .Size(100 / FigureScale)
                    .At(TextAlignment.Center, 0, -6)
                    .Add(out crewPurchaseContainer)
                    .Set<Transform>(place => place.LocalScale = new(FigureScale, FigureScale, 1)),
                Box().As(out crewPurchaseLightSpot),
                Row().Gap(2).Centered().Size(160, 24).At(TextAlignment.Center, 0, 74).As(out crewPurchaseRarityPanel),
                Row(
                        Figure().Size(20).NativeSize().As(out crewCollectionIcon),
                        Label("", TextStyle.Title).Tint(Tone.Amber).As(out crewNameText)
                    )
                    .Glass()
                    .Pad(10, 4)
                    .At(TextAlignment.Center, 0, -102)
                    .PopsIn()
                    .Hidden()
                    .As(out crewNamePanel)
            )
            .Size(200, 320)
            .At(TextAlignment.Center, PadX);

    /// <summary>
    /// Six rows go through Skill and the shield goes straight to StatRow, which gives seven entries
    /// in statBars but six in skills. The window starts hidden.
    /// </summary>
    private View BuildSkills() =>
        Column(
                Divider(),
                Skill(CrewStat.Attack, design => design.FinalAttack),
                Skill(CrewStat.Repair, design => design.FinalRepair),
                Skill(CrewStat.Engine, design => design.FinalEngine),
                Skill(CrewStat.Pilot, design => design.FinalPilot),
                Skill(CrewStat.Weapon, design => design.FinalWeapon),
                // Drawn crew carry no shield stat of their own: the row stands, and is left unfilled.
                StatRow("Training_DEF_icon", "Shield", out _, out _),
                Skill(CrewStat.Science, design => design.FinalScience)
            )
            .Skin(nameof(Window))
            .Pad(12)
            .Width(190)
            .At(TextAlignment.Center, 125, 4)
            .Hidden()
            .As(out crewPurchaseInfoPanel);

    /// <summary>
    /// The final-value function is stored, not called, because no recruit is known while the scene
    /// is being built.
    /// </summary>
    private View Skill(CrewStat stat, Func<CharacterDesign, double> final)
    {
        var row = StatRow(stat.IconKey, stat.Title, out var bar, out var text);
        skills.Add((stat, final, bar, text));
        return row;
    }

    private View StatRow(string iconKey, string title, out Image bar, out TextLabel text)
    {
        var gauge = CrewWidgets.Gauge(Tone.Teal, out bar, out text).As(out SceneObject frame);
        // Recorded here and not in Skill, so that the shield's row is included. Each call adds an
        // entry, so a row must be built only once.
        statBars.Add((frame, bar));
        return Row(Figure(iconKey).Size(14), Label(title).Width(44), gauge.Grow());
    }

    /// <summary>One star of a rarity up to Hero: it drops into the row, and swells once more on "finish".</summary>
    private static View RarityStar()
    {
        // The animator scales the picture inside the box, so the box keeps its size of 24 and the
        // neighbouring stars do not shift.
        var star = Box(Figure("CharacterRarityLevelIcon").Add(out Animator animator).As(out Transform picture))
            .Named("RarityStar")
            .Size(24);
        // Arrive shrinks the star from three times its size to normal, and Finish waits for its
        // trigger before repeating the move from 1.4. OutBack overshoots slightly before it
        // settles.
        animator.Add("Arrive", 0.3f).Scale(picture, 3, 1, Ease.OutBack);
        animator.Add("Finish", 0.4f).OnTrigger(Finish).Scale(picture, 1.4f, 1, Ease.OutBack);
        return star;
    }

    /// <summary>The badge of a Special or Legendary recruit. Its picture glows once its animator is let go.</summary>
    private static View RaritySpecial()
    {
        // The figure has no sprite yet, so whoever places the badge must set one.
        var badge = Box(Figure().Add(out Animator animator).As(out Transform picture)).Named("RarityBadge").Size(24);
        // The sine starts and ends each round at 0, so the size goes from 1 to 1.12 at the
        // midpoint and back to 1, and the loop repeats without a jump.
        animator
            .Add("Glow", 1.2f)
            .Looping()
            .Drive(phase =>
                picture.LocalScale = new(
                    1 + 0.12f * MathF.Sin(MathF.PI * phase),
                    1 + 0.12f * MathF.Sin(MathF.PI * phase),
                    1
                )
            );
        return badge;
    }
}
