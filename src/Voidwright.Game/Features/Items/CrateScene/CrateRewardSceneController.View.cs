/*
 * Builds the crate scene: a backdrop, light rays and one panel that holds the crate, its list of
 * contents, the reel, the prize and the buttons. Most parts are built at once and the later ones
 * start hidden; the controller's other methods reveal them as the opening goes on. Reward, Reel
 * and Contents each build one block for BuildScene, while the glow and the reel slots are separate
 * templates, created when needed.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class CrateRewardSceneController
{
    /// <summary>
    /// Used for the slot template, the strip and the reel's slotHeight alike; CreateSlotItem spaces
    /// the slots by that height, so these have to stay equal.
    /// </summary>
    private const float SlotSize = 50;

    [Wired]
    private SceneObject canvas = null!;

    [Wired]
    private Image background = null!;

    /// <summary>
    /// Fetched from the template store by BuildScene, not built as part of the scene, as are the
    /// two item templates below.
    /// </summary>
    private Template glowEffect = null!;

    /// <summary>
    /// Stays hidden until ExplodeCrate reveals the prize.
    /// </summary>
    [Wired]
    private SceneObject lightShow = null!;

    /// <summary>
    /// Holds everything but the backdrop and the rays, and stays hidden until InitializeRewardCrate
    /// has its downloads.
    /// </summary>
    [Wired]
    private SceneObject rewardCratePanel = null!;

    /// <summary>
    /// The card with the list of possible contents, which OpenCrate fades out.
    /// </summary>
    [Wired]
    private SceneObject rewardCrateContentPanel = null!;

    [Wired]
    private Image rewardCrateIcon = null!;

    /// <summary>
    /// Sits on the crate icon and starts by itself; OpenCrate stops it before its own tweens take
    /// over the icon.
    /// </summary>
    [Wired]
    private PunchAnimator cratePulse = null!;

    /// <summary>
    /// The content area inside rewardsList, where InitializeRewardCrate creates one entry for each
    /// possible reward.
    /// </summary>
    [Wired]
    private Transform rewardsContainer = null!;

    [Wired]
    private ScrollView rewardsList = null!;

    /// <summary>
    /// Shares its place at the foot of the scene with the return row, so ExplodeCrate hides it
    /// before showing the return button.
    /// </summary>
    [Wired]
    private Button openCrateButton = null!;

    private Template<RewardCrateItem> rewardCrateItemTemplate = null!;

    [Wired]
    private TextLabel rewardCrateNameText = null!;

    /// <summary>
    /// Holds the name label from the start; the picture or crew view is added beside it once the
    /// server has answered.
    /// </summary>
    [Wired]
    private SceneObject rewardItem = null!;

    [Wired]
    private TextLabel rewardItemNameText = null!;

    [Wired]
    private TextLabel explanationText = null!;

    /// <summary>
    /// The same object that carries crateReel. It is the clipped window, switched on only when the
    /// reel is to spin.
    /// </summary>
    [Wired]
    private SceneObject crateSlotMachine = null!;

    [Wired]
    private RowBehavior crateReel = null!;

    /// <summary>
    /// The strip inside that window. CreateSlotItem places slots by counting its children, so
    /// nothing but slots may be put in it.
    /// </summary>
    [Wired]
    private SceneObject crateSlotMachineContainer = null!;

    private Template crateSlotMachineItemTemplate = null!;

    [Wired]
    private Button returnSceneButton = null!;

    [Wired]
    private Toggle skipButton = null!;

    /// <summary>
    /// Hidden apart from the return button in the same row, because it appears only when another
    /// crate is left.
    /// </summary>
    [Wired]
    private Button reOpenboxButton = null!;

    [Wired]
    private Image selectedItemCrateIcon = null!;

    [Wired]
    private TextLabel selectedItemCrateRemaining = null!;

    /// <summary>
    /// Shows the count of crates left in the corner, only after a crate has been opened and if the
    /// stack still has one.
    /// </summary>
    [Wired]
    private SceneObject remainingPanel = null!;

    [Scene("CrateRewardScene")]
    private void BuildScene()
    {
        (glowEffect, crateSlotMachineItemTemplate) = (Templates.Get("CrateRewardGlow"), Templates.Get("CrateSlot"));
        // Both template lookups have to be done before InitializeRewardCrate runs, as it creates
        // entries and slots from them.
        rewardCrateItemTemplate = Templates.Of<RewardCrateItem>();
        ScreenCanvas(Transform)
            .As(out canvas)
            .With(
                Box().Named("Space").Backdrop(Theme.Space),
                Figure().Named("Background").Fill().Set<Image>(image => image.KeepsAspect = false).As(out background),
                Rays(300).Glowing().At(TextAlignment.Center, 0, 20).Hidden().As(out lightShow),
                Box(
                        Label("", TextStyle.Banner)
                            .Centered()
                            .Outlined()
                            .Size(480, 36)
                            .At(TextAlignment.Top, 0, -20)
                            .As(out rewardCrateNameText),
                        Row(
                                // The box keeps the row from resizing the crate, which shows at its own size.
                                Box(Figure().At(TextAlignment.Center).NativeSize().As(out selectedItemCrateIcon))
                                    .Size(20),
                                Label("", TextStyle.Strong).Outlined().As(out selectedItemCrateRemaining)
                            )
                            .Gap(4)
                            .Size(100, 24)
                            .At(TextAlignment.TopRight, -16, -16)
                            .Hidden()
                            .As(out remainingPanel),
                        Figure()
                            .Size(112)
                            .At(TextAlignment.Center, 0, 8)
                            .NativeSize()
                            .As(out rewardCrateIcon)
                            .Add(new PunchAnimator { autoStart = true })
                            .As(out cratePulse),
                        Reward(),
                        Reel(),
                        Contents(),
                        MainButton("Open", OpenCrate, Glyph.Crate)
                            .Named("OpenCrate")
                            .Size(140, 28)
                            .At(TextAlignment.Bottom, 0, 16)
                            .As(out openCrateButton),
                        Row(
                                TextButton("Return to ship", ReturnToShip, icon: Glyph.Ship)
                                    .Named("ReturnButton")
                                    .Hidden()
                                    .As(out returnSceneButton),
                                MainButton("Open next", OnReOpenClicked, Glyph.Crate)
                                    .Named("OpenNext")
                                    .Hidden()
                                    .As(out reOpenboxButton)
                            )
                            .Gap(12)
                            .Centered()
                            .Size(360, 28)
                            .At(TextAlignment.Bottom, 0, 16),
                        Checkbox("Skip the reel", OnSkipButtonClicked)
                            .Named("SkipToggle")
                            .Size(120, 18)
                            .At(TextAlignment.BottomLeft, 16, 20)
                            .As(out skipButton)
                    )
                    .Named("CratePanel")
                    .Fill()
                    .Hidden()
                    .As(out rewardCratePanel)
            );
    }

    /// <summary>
    /// The box is an empty holder apart from its label, so ShowReward can put either a sprite or a
    /// crew view in it.
    /// </summary>
    private View Reward() =>
        Box(
                Label("", TextStyle.Title)
                    .Centered()
                    .Outlined()
                    .Size(300, 20)
                    .At(TextAlignment.Center, 0, -70)
                    .As(out rewardItemNameText)
            )
            .Named("Prize")
            .Size(96, 96)
            .At(TextAlignment.Center, 0, 20)
            .Hidden()
            .As(out rewardItem);

    /// <summary>
    /// The window is 58 units square around slots of 50, so clipping leaves about one slot in view.
    /// The outer object is hidden last, after the reel script has been given its slot height and
    /// the strip it works on.
    /// </summary>
    private View Reel() =>
        Box(
                Box()
                    .Named("Strip")
                    .Size(SlotSize, SlotSize)
                    .At(TextAlignment.Center)
                    .As(out crateSlotMachineContainer),
                Box().Named("Marker").Height(2).Backdrop(Tone.Amber.Ink(2)).At(TextAlignment.Center).ClickThrough()
            )
            .Named("Reel")
            .Well()
            .Clipped()
            .Size(SlotSize + 8, SlotSize + 8)
            .At(TextAlignment.Center, 150, 10)
            .Add(new RowBehavior { slotHeight = SlotSize })
            .Set<RowBehavior>(reel => reel.row = crateSlotMachineContainer)
            .As(out crateReel)
            .Hidden()
            .As(out crateSlotMachine);

    /// <summary>
    /// The list and its caption share one card, so one fade removes both from view.
    /// </summary>
    private View Contents() =>
        Column(
                Label("One of these is inside:", TextStyle.Heading).Centered().As(out explanationText),
                ScrollRow().Gap(4).Height(66).ContentAs(out rewardsContainer).As(out rewardsList)
            )
            .Gap(2)
            .Pad(6)
            .Card()
            .Size(440, 92)
            .At(TextAlignment.Bottom, 0, 50)
            .As(out rewardCrateContentPanel);

    /// <summary>
    /// ExplodeCrate attaches this to the prize and moves it behind the picture.
    /// </summary>
    [Template("CrateRewardGlow")]
    private static void BuildGlow(SceneObject root) =>
        Root(root).With(Rays(150, Tone.Amber).Glowing().At(TextAlignment.Center)).Size(150, 150);

    /// <summary>
    /// An empty box of slot size; CreateSlotItem puts the reward's picture or crew view inside.
    /// </summary>
    [Template("CrateSlot")]
    private static void BuildSlot(SceneObject root) => Root(root).Size(SlotSize, SlotSize);
}
