/*
 * Builds the window that shows a training's outcome and fills the fields that the panel's logic
 * writes to. BuildView lays out the tree and hands the created parts to their fields through out
 * parameters, while Meter, StatLines and Gains make the larger or repeated pieces. No crew values
 * are set here: the labels for them start empty, and the loading cover and both footer buttons
 * start hidden, until the opening and update code of the class sets them. Pop prepares the two
 * animators but leaves them off, so that the arrival of results can start them.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class TrainingResultsMenuPanel
{
    /// <summary>
    /// Shared by both meters through Meter, so the XP bar and the training bar stay equally tall.
    /// </summary>
    private const float BarHeight = 12;

    [Wired]
    public Image characterPortrait = null!;

    [Wired]
    public TextLabel characterName = null!;

    /// <summary>
    /// Starts as an empty row; UpdateRarityIcon hands it to RarityBadges.Show with the crew's
    /// rarity. BuildView fixes its height to the badge size.
    /// </summary>
    [Wired]
    public Transform rarityContainer = null!;

    [Wired]
    public TextLabel characterLevelText = null!;

    [Wired]
    public TextLabel characterXPTitleText = null!;

    [Wired]
    public TextLabel characterXPBarText = null!;

    /// <summary>
    /// Holds the share from before the training and stays still while the current bar grows from
    /// the same point: 200 of 1000 XP rising to 350 leaves this at 0.2 and moves the other to 0.35.
    /// </summary>
    [Wired]
    public Image characterXPPreviousBar = null!;

    [Wired]
    public Image characterXPCurrentBar = null!;

    [Wired]
    public TextLabel characterTrainingStatsTitleText = null!;

    [Wired]
    public TextLabel characterTrainingStatsBarText = null!;

    [Wired]
    public Image characterTrainingStatsPreviousBar = null!;

    /// <summary>
    /// Zero on opening, then tweened by UpdateTrainingResults from the stored share to the trained
    /// one.
    /// </summary>
    [Wired]
    public Image characterTrainingStatsCurrentBar = null!;

    /// <summary>
    /// This and the eight stat labels after it are paired with their gain rows in Stats, so a new
    /// stat needs a field here, a label in StatLines and an entry there.
    /// </summary>
    [Wired]
    public TextLabel statsHpText = null!;

    [Wired]
    public TextLabel statsAttackText = null!;

    [Wired]
    public TextLabel statsRepairText = null!;

    [Wired]
    public TextLabel statsAbilityText = null!;

    [Wired]
    public TextLabel statsStaminaText = null!;

    [Wired]
    public TextLabel statsPilotText = null!;

    [Wired]
    public TextLabel statsScienceText = null!;

    [Wired]
    public TextLabel statsEngineText = null!;

    [Wired]
    public TextLabel statsWeaponText = null!;

    /// <summary>
    /// ShowMenu and CancelCrewTraining turn this on before they call the server;
    /// UpdateTrainingResults turns it off first thing, for a result and an error alike.
    /// </summary>
    [Wired]
    public SceneObject loadingPanel = null!;

    /// <summary>
    /// Once a result is in, exactly one of this and the done button is visible, depending on
    /// whether the course goes on.
    /// </summary>
    [Wired]
    public SceneObject cancelButton = null!;

    [Wired]
    public TextLabel trainingNameText = null!;

    [Wired]
    private SceneObject doneButton = null!;

    [Wired]
    public Animator trainingStatPanelAnimator = null!;

    [Wired]
    public Animator trainingResultGainPanelAnimator = null!;

    /// <summary>
    /// The out arguments assign the fields while the tree is being built, so the logic must not
    /// touch them before this has run. The loading box is the second child of the outer Box, beside
    /// the main column, and fills the same area.
    /// </summary>
    [Template("MenuTemplates/TrainingResultsMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Training Complete",
                new(372, 280),
                Box(
                        Column(
                                Row(
                                        Slot(48, Tone.Green).NativeSize().ContentAs(out characterPortrait),
                                        Column(
                                                Label("", TextStyle.Title).As(out characterName),
                                                Row().Gap(0).Height(RarityBadges.Size).As(out rarityContainer),
                                                Label("", TextStyle.Small).As(out characterLevelText)
                                            )
                                            .Gap(2)
                                            .Grow(),
                                        Label("", TextStyle.Heading).Tint(Tone.Green).As(out trainingNameText)
                                    )
                                    .Gap(6),
                                Meter(
                                    out characterXPTitleText,
                                    out characterXPPreviousBar,
                                    out characterXPCurrentBar,
                                    out characterXPBarText,
                                    Tone.Violet
                                ),
                                Meter(
                                    out characterTrainingStatsTitleText,
                                    out characterTrainingStatsPreviousBar,
                                    out characterTrainingStatsCurrentBar,
                                    out characterTrainingStatsBarText,
                                    Tone.Teal
                                ),
                                Panes(StatLines(), Gains().Grow()).Gap(6).Grow(),
                                Footer(
                                    TextButton("Cancel Training", CancelTrainingClicked, Tone.Red)
                                        .Named("CancelTrainingButton")
                                        .Hidden()
                                        .As(out cancelButton),
                                    MainButton("Done", HandleClose).Named("DoneButton").Hidden().As(out doneButton)
                                )
                            )
                            .Gap(5)
                            .Fill(),
                        Box(Column(Spinner(), Label("Please wait...", TextStyle.Hint)).Gap(4).Centered().Fill())
                            .Named("Loading")
                            .Backdrop(Theme.Dimmer)
                            .Fill()
                            .Hidden()
                            .As(out loadingPanel)
                    )
                    .Grow()
            )
            .Clicks();
    }

    /// <summary>
    /// Makes one titled bar with two fills, before and after, and a text over them. The caller gets
    /// all four parts back and sets the fills separately.
    /// </summary>
    private static View Meter(out TextLabel title, out Image before, out Image after, out TextLabel text, Tone tone)
    {
        var bar = Bar(tone, BarHeight).Grow().ContentAs(out after);
        // Filled mode is what makes FillAmount take effect on this image, and switching off the
        // raycast target keeps it from catching pointer input.
        new View("Before")
            .Add(
                before = new()
                {
                    Sprite = Theme.Frame("FillSteel"),
                    Mode = ImageMode.Filled,
                    IsRaycastTarget = false,
                }
            )
            .Fill(1)
            .Under(bar.Transform);
        Label("", TextStyle.Strong with { Size = 8 }).Outlined().Centered().Fill().As(out text).Under(bar.Transform);
        return Row(Label("", TextStyle.Strong).Width(56).As(out title), bar).Gap(4);
    }

    /// <summary>
    /// The lines only get their text from ShowStatLines and their colour from
    /// UpdateTrainingResults. The fixed width leaves the rest of the row to the gains grid, which
    /// grows.
    /// </summary>
    private View StatLines() =>
        Column(
                Label("", TextStyle.Small).As(out statsHpText),
                Label("", TextStyle.Small).As(out statsAttackText),
                Label("", TextStyle.Small).As(out statsRepairText),
                Label("", TextStyle.Small).As(out statsAbilityText),
                Label("", TextStyle.Small).As(out statsStaminaText),
                Label("", TextStyle.Small).As(out statsPilotText),
                Label("", TextStyle.Small).As(out statsScienceText),
                Label("", TextStyle.Small).As(out statsEngineText),
                Label("", TextStyle.Small).As(out statsWeaponText)
            )
            .Gap(1)
            .Pad(4)
            .Card()
            .Width(96)
            .Add(out trainingStatPanelAnimator)
            .Set<Animator>(Pop);

    private View Gains() => ResultGrid().Add(out trainingResultGainPanelAnimator).Set<Animator>(Pop);

    /// <summary>The area swells a little when the results come in.</summary>
    private static void Pop(Animator animator)
    {
        // A quarter of a second of scaling between 1.06 and 1, so the area ends at its normal
        // size.
        animator.Add("Pop", 0.25f).Scale(animator.Transform, 1.06f, 1, Ease.OutBack);
        // Left enabled, the animator could play as soon as the window is built;
        // UpdateTrainingResults enables it when there is something to show.
        animator.Enabled = false;
    }
}
