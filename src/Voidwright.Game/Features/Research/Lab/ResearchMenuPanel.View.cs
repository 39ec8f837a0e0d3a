/*
 * Lays out the laboratory window and fills the fields through which the rest of the panel drives
 * it. BuildView joins two panes: List makes the narrow strip of research buttons, and Details
 * makes the picture, the texts, the comparison rows and the buy row. Both store the views they
 * create in fields as the tree is built. OnCreated then gives those views their sprites without
 * null checks, so the tree has to be built first. The strip starts without entries;
 * UpdateResearchMenu creates its headers and buttons from the two templates held here.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ResearchMenuPanel
{
    // Each research stands in the list as its picture alone, so the list is a strip about as wide as one of its
    // buttons is tall, beside the details of the chosen one, rather than rows that leave the picture alone in a bar.
    private const float ListWidth = 84;

    /// <summary>
    /// One button serves both for starting a research and for rushing the running one, and a click
    /// runs BuyResearch in either case.
    /// </summary>
    [Wired]
    public Button researchMenuBuyButton = null!;

    [Wired]
    public Image researchMenuBuyCostIcon = null!;

    /// <summary>
    /// The button's own "Text" part, which starts as "Rush". The "Start" wording is a separate
    /// object, startText.
    /// </summary>
    [Wired]
    public TextLabel researchMenuBuyRushText = null!;

    [Wired]
    public TextLabel researchMenuBuyCostText = null!;

    /// <summary>
    /// UpdateResearchMenu clears this parent and refills it on each refresh, so whatever is put
    /// here lasts only until the next one.
    /// </summary>
    [Wired]
    public Transform researchMenuItemsList = null!;

    [Wired]
    public ScrollView researchMenuItemScroller = null!;

    /// <summary>
    /// The "ScrollBar" part of the list, held by itself because ShowNoResearchMessage switches it
    /// off along with the scroller.
    /// </summary>
    [Wired]
    public SceneObject researchMenuVerticalBar = null!;

    /// <summary>The list scrolls only downward, so it has no sideways bar.</summary>
    public SceneObject? researchMenuHorizontalBar;

    /// <summary>
    /// A single highlight serves the whole list. ActivateResearchSelector shows it and makes its
    /// FollowObject track and match the size of the chosen button.
    /// </summary>
    [Wired]
    public SceneObject researchMenuItemSelector = null!;

    /// <summary>
    /// Covers the picture, name, description and research time, but not the comparison rows or the
    /// buy row, which are its siblings in Details.
    /// </summary>
    [Wired]
    public SceneObject researchMenuTopInfoPanel = null!;

    [Wired]
    public Transform researchMenuSelectedItemContainer = null!;

    [Wired]
    public TextLabel researchMenuSelectedItemNameText = null!;

    [Wired]
    public TextLabel researchMenuSelectedItemDescriptionText = null!;

    [Wired]
    public SceneObject researchMenuResearchTimeIcon = null!;

    [Wired]
    public TextLabel researchMenuResearchTimeText = null!;

    /// <summary>
    /// Shares the bottom row with progressSpace. When this is hidden, progressSpace has to be
    /// shown, or nothing keeps the button at the right.
    /// </summary>
    [Wired]
    public SceneObject researchMenuProgressBarFrame = null!;

    /// <summary>
    /// ShowTimeLeft sets the fill to the share of time that has passed: with 600 in total and 150
    /// remaining it is (600 - 150) / 600 = 0.75. A total of zero gives an empty bar.
    /// </summary>
    [Wired]
    public Image researchMenuProgressBar = null!;

    /// <summary>
    /// Lies over the bar and shows the time left, refreshed every half second while the timer runs.
    /// A negative remainder is shown as zero.
    /// </summary>
    [Wired]
    public TextLabel researchMenuProgressText = null!;

    /// <summary>
    /// Starts hidden. ShowNoResearchMessage turns it on when UpdateResearchMenu finds neither
    /// available nor completed research, and hides the list and the top details in the same call.
    /// </summary>
    [Wired]
    public SceneObject researchMenuNoResearchMessage = null!;

    /// <summary>Says what the button does while it is not a rush; a blocked button shows only why.</summary>
    [Wired]
    private SceneObject startText = null!;

    /// <summary>Keeps the button at the right while the progress bar is hidden.</summary>
    [Wired]
    private SceneObject progressSpace = null!;

    /// <summary>
    /// The comparison rows are not wired like the views above: ComparisonViews assigns them through
    /// the callbacks it passes to Compare. A row field with no entry there stays null in spite of
    /// its null! initializer.
    /// </summary>
    public AttributeMenuItem researchMenuInfoSystemDamage = null!;
    public AttributeMenuItem researchMenuInfoHullDamage = null!;
    public AttributeMenuItem researchMenuInfoHullDamagePercentage = null!;
    public AttributeMenuItem researchMenuInfoCrewDamage = null!;
    public AttributeMenuItem researchMenuInfoAPDamage = null!;
    public AttributeMenuItem researchMenuInfoShieldDamage = null!;
    public AttributeMenuItem researchMenuInfoEMP = null!;
    public AttributeMenuItem researchMenuInfoSpeed = null!;
    public AttributeMenuItem researchMenuInfoIncendiary = null!;
    public AttributeMenuItem researchMenuInfoMineral = null!;
    public AttributeMenuItem researchMenuInfoGas = null!;
    public AttributeMenuItem researchMenuInfoBuildTime = null!;
    public AttributeMenuItem researchMenuInfoHP = null!;
    public AttributeMenuItem researchMenuInfoAttack = null!;
    public AttributeMenuItem researchMenuInfoRepair = null!;
    public AttributeMenuItem researchMenuInfoAbility = null!;
    public AttributeMenuItem researchMenuInfoStamina = null!;
    public AttributeMenuItem researchMenuInfoAttackSpeed = null!;
    public AttributeMenuItem researchMenuInfoReloadSpeed = null!;
    public AttributeMenuItem researchMenuInfoDeployedCraft = null!;
    public AttributeMenuItem researchMenuInfoDeploymentDelay = null!;
    public AttributeMenuItem researchMenuInfoAttackVolley = null!;
    /// <summary>
    /// Captioned "Volley Delay" on screen.
    /// </summary>
    public AttributeMenuItem researchMenuInfoAttackDelay = null!;
    public AttributeMenuItem researchMenuInfoPilot = null!;
    /// <summary>
    /// Captioned "Science" on screen; the shield figure has its own row,
    /// researchMenuInfoShieldDamage.
    /// </summary>
    public AttributeMenuItem researchMenuInfoShield = null!;
    public AttributeMenuItem researchMenuInfoEngine = null!;
    public AttributeMenuItem researchMenuInfoWeapon = null!;
    public AttributeMenuItem researchMenuInfoStun = null!;
    public AttributeMenuItem researchMenuInfoBreachChance = null!;
    public AttributeMenuItem researchMenuInfoExplosionRadius = null!;

    /// <summary>
    /// AddResearchDesignToView makes one of these for each listed research and requires a
    /// ResearchMenuItem on its root.
    /// </summary>
    public Template researchItemTemplate = Templates.Of<ResearchMenuItem>();

    /// <summary>
    /// AddHeader writes into the first TextLabel it finds below the root, so the heading label must
    /// stay ahead of any other label added here. The width comes to 84 - 18 = 66 and follows
    /// ListWidth.
    /// </summary>
    public Template listTextTemplate = new(
        "ResearchListHeader",
        root => Root(root).Row(Label("", TextStyle.Heading), Divider().Grow()).Gap(4).Pad(2, 1).Size(ListWidth - 18, 16)
    );

    /// <summary>
    /// The panes and the message lie in the same Box and each fills it, so the message takes the
    /// place of the panes instead of moving them. The list keeps its fixed width and the details
    /// grow into the rest. OnCreated later sets the title again, translated.
    /// </summary>
    [Template("MenuTemplates/ResearchMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Lab",
                FullWindow,
                Box(
                        Panes(List(), Details().Grow()).Gap(6).Fill(),
                        Paragraph("Every research that this laboratory can do is done. Upgrade it to discover more.")
                            .Tint(Theme.Muted)
                            .Centered()
                            .Fill(24)
                            .Hidden()
                            .As(out researchMenuNoResearchMessage)
                    )
                    .Grow()
            )
            .Clicks();

    private View List()
    {
        // Growth is switched off so that the strip keeps ListWidth. The list is held in a local
        // because the highlight below needs the viewport that this chain hands out.
        var list = ScrollList()
            .Grow(0)
            .Width(ListWidth)
            .As(out researchMenuItemScroller)
            .ContentAs(out researchMenuItemsList)
            .PartAs("ScrollBar", out researchMenuVerticalBar)
            .PartAs("Viewport", out Transform viewport);
        // The highlight hangs under the viewport and not in researchMenuItemsList, since
        // UpdateResearchMenu clears that list and would take the highlight with it. Its size of 0
        // is only a start, as FollowObject resizes it to the chosen button.
        Highlight(Tone.Amber).Size(0).Add(new FollowObject()).Hidden().As(out researchMenuItemSelector).Under(viewport);
        return list;
    }

    /// <summary>
    /// Stacks three bands: the chosen research at a fixed height of 76, the comparison rows, and
    /// the row with progress and button. The "Text", "Price" and "Icon" names must match parts that
    /// PriceButton makes.
    /// </summary>
    private View Details() =>
        Column(
                Panes(
                        ShopViews
                            .Showcase(Tone.Teal, Box().As(out researchMenuSelectedItemContainer).Fill(10))
                            .Width(76),
                        Column(
                                Label("", TextStyle.Title).As(out researchMenuSelectedItemNameText),
                                Paragraph("", TextStyle.Small).Grow().As(out researchMenuSelectedItemDescriptionText),
                                Row(
                                        Icon().NativeSize().As(out researchMenuResearchTimeIcon),
                                        Label("", TextStyle.Strong).As(out researchMenuResearchTimeText)
                                    )
                                    .Gap(3)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    .Gap(6)
                    .Height(76)
                    .As(out researchMenuTopInfoPanel),
                ScrollList("This research improves the ship itself rather than an item.").With(ComparisonViews()),
                Row(
                        Bar(Tone.Teal, 14)
                            .Grow()
                            .As(out researchMenuProgressBarFrame)
                            .ContentAs(out researchMenuProgressBar)
                            .With(
                                Label("", TextStyle.Strong with { Size = 8 })
                                    .Outlined()
                                    .Centered()
                                    .Fill()
                                    .As(out researchMenuProgressText)
                            ),
                        Spacer().Hidden().As(out progressSpace),
                        PriceButton("Rush", BuyResearch)
                            .Named("StartResearchButton")
                            .MinSize(120, Theme.ButtonHeight)
                            .As(out researchMenuBuyButton)
                            .PartAs("Text", out researchMenuBuyRushText)
                            .With(Caption("Start").As(out startText))
                            .PartAs("Price", out researchMenuBuyCostText)
                            .PartAs("Icon", out researchMenuBuyCostIcon)
                    )
                    .Gap(8)
            )
            .Gap(4);

    private static View Caption(string text) => Label(text, TextStyle.Strong).Centered().Outlined(Tone.Amber.Ink(0));

    /// <summary>
    /// The order here is the order of the rows in the list, and it differs from that of the fields:
    /// Speed, for one, comes after Explosion Radius. A new row needs both a field and an entry
    /// here.
    /// </summary>
    private IEnumerable<View> ComparisonViews() =>
        [
            Compare("System Damage", row => researchMenuInfoSystemDamage = row),
            Compare("Hull Damage", row => researchMenuInfoHullDamage = row),
            Compare("Hull Damage %", row => researchMenuInfoHullDamagePercentage = row),
            Compare("Crew Damage", row => researchMenuInfoCrewDamage = row),
            Compare("AP Damage", row => researchMenuInfoAPDamage = row),
            Compare("Shield Damage", row => researchMenuInfoShieldDamage = row),
            Compare("EMP", row => researchMenuInfoEMP = row),
            Compare("Incendiary", row => researchMenuInfoIncendiary = row),
            Compare("Stun", row => researchMenuInfoStun = row),
            Compare("Breach Chance", row => researchMenuInfoBreachChance = row),
            Compare("Explosion Radius", row => researchMenuInfoExplosionRadius = row),
            Compare("Speed", row => researchMenuInfoSpeed = row),
            Compare("Volley", row => researchMenuInfoAttackVolley = row),
            Compare("Volley Delay", row => researchMenuInfoAttackDelay = row),
            Compare("Reload", row => researchMenuInfoReloadSpeed = row),
            Compare("HP", row => researchMenuInfoHP = row),
            Compare("Attack Speed", row => researchMenuInfoAttackSpeed = row),
            Compare("Deployed Craft", row => researchMenuInfoDeployedCraft = row),
            Compare("Deployment Delay", row => researchMenuInfoDeploymentDelay = row),
            Compare("Attack", row => researchMenuInfoAttack = row),
            Compare("Repair", row => researchMenuInfoRepair = row),
            Compare("Ability", row => researchMenuInfoAbility = row),
            Compare("Stamina", row => researchMenuInfoStamina = row),
            Compare("Pilot", row => researchMenuInfoPilot = row),
            Compare("Science", row => researchMenuInfoShield = row),
            Compare("Engine", row => researchMenuInfoEngine = row),
            Compare("Weapon", row => researchMenuInfoWeapon = row),
            Compare("Mineral Cost", row => researchMenuInfoMineral = row),
            Compare("Gas Cost", row => researchMenuInfoGas = row),
            Compare("Build Time", row => researchMenuInfoBuildTime = row),
        ];

    /// <summary>
    /// Embeds one comparison row, hidden at first, whose object name and visible title are both the
    /// given text. The row component is reachable only inside Set, so keep hands it to the caller:
    /// Compare("Stun", row =&gt; researchMenuInfoStun = row) leaves the titled row in
    /// researchMenuInfoStun.
    /// </summary>
    private static View Compare(string title, Action<AttributeMenuItem> keep) =>
        Embed(Templates.Of<AttributeMenuItem>())
            .Named(title)
            .Set<AttributeMenuItem>(row =>
            {
                row.titleText.Text = title;
                keep(row);
            })
            .Hidden();
}
