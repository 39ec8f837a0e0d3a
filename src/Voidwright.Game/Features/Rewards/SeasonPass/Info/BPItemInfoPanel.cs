/*
 * Shows everything about one item in a window, once the files it needs have been requested and the
 * download has reported back. The caller sets itemDesign and calls ShowMenu, which starts the
 * download; its callback, Fill, opens the window and fills it. Fill leaves the name, pictures,
 * enhancement and bonus to UpdateSelectionPanel, then shows or hides the contents, training and
 * requirements sections according to the design. The picture frames and the window's width are
 * handled by BPInfoPanel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>An item's details: its enhancement and bonus, what it holds, what it trains and what it needs. It serves the whole game.</summary>
public sealed class BPItemInfoPanel : BPInfoPanel
{
    private const int ParallelDownloads = 20;

    /// <summary>
    /// Set this before ShowMenu, which does nothing when it is null, and keep it until the window
    /// is filled: Fill gets the design that ShowMenu read, but UpdateSelectionPanel and
    /// PopulateRewardsList read this field again.
    /// </summary>
    public ItemDesign? itemDesign;

    [Wired]
    private Image itemIcon = null!;

    [Wired]
    private TextLabel txtEnhanceValue = null!;

    [Wired]
    private TextLabel txtBonusValue = null!;

    /// <summary>
    /// The two icon labels repeat the enhancement and bonus values without the stat's name, because
    /// they are drawn over the stat's icon.
    /// </summary>
    [Wired]
    private TextLabel txtIconEnhanceValue = null!;

    [Wired]
    private TextLabel txtIconBonusValue = null!;

    [Wired]
    private Image sprEnhanceScript = null!;

    [Wired]
    private Image sprBonusScript = null!;

    [Wired]
    private SceneObject bonusContainer = null!;

    [Wired]
    private SceneObject enhanceContainer = null!;

    /// <summary>
    /// Holds both the sentence and the list of contents, so hiding it removes the two together.
    /// </summary>
    [Wired]
    private SceneObject rewardPanel = null!;

    [Wired]
    private Transform rewardListPanel = null!;

    [Wired]
    private TextLabel rewardListDescriptionText = null!;

    [Wired]
    private TrainingResultsPanel trainingResultsPanel = null!;

    [Wired]
    private RequirementsPanel requirementsPanel = null!;

    [Wired]
    private TextLabel requirementsTitleText = null!;

    /// <summary>
    /// The base ShowMenu isn't called here but in Fill, so the window opens after the download's
    /// callback and not at once.
    /// </summary>
    public override void ShowMenu()
    {
        if (itemDesign is not { } design)
            return;
        // A set, so that a file used in several places is requested once.
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, design);
        // The callback ignores its argument, so Fill runs whatever the download passes to it.
        AlertController.StartAssetDownload(files, ParallelDownloads, null, _ => Fill(design));
    }

    /// <summary>
    /// Fills the upper part of the window. The pictures come last, because the frames and the
    /// window are sized from them.
    /// </summary>
    public void UpdateSelectionPanel()
    {
        if (itemDesign is not { } design)
            return;
        titleText.Text = design.ItemDesignName;
        typeText.Text = LocalizationManager.GetLocalizedText(design.ItemSubType.ToReadableString());
        ShowEnhancement(design);
        ShowBonus(design);
        // An item that can't be traded gets a red contraband line under its description.
        descriptionText.Text = design.IsTradable
            ? design.ItemDesignDescription
            : $"{design.ItemDesignDescription}\n<color=red>{"Contraband".Translate()} - {"This item cannot be traded in the market.".Translate()}</color>";
        var colour = design.Rarity.RarityColor();
        titleText.Color = colour;
        SetGradientColor(PresetColour(design.Rarity));
        spritePanel.Color = profileFrame.Color = colour;
        // Two pictures appear only when the logo differs from the item's image. If both have
        // sprite id 12, the image is shown once, in the large frame.
        if (design.LogoSprite is { } logo && logo.SpriteId != design.ImageSprite?.SpriteId)
        {
            ShowProfilePicture(logo);
            spritePanel.SetActive(true);
            itemIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
        }
        else
        {
            ShowProfilePicture(design.ImageSprite);
            spritePanel.SetActive(false);
        }
        // HoldPicture measures the icon, so the icon must already be at its own size.
        // MakeRoomForPictures then reads the frames' sizes and whether spritePanel is visible, so
        // it must come last. For example, an icon 70 wide needs 78 with its inset, 22 more than
        // the usual 56; if the large frame hasn't grown, the window widens from 380 to 402.
        HoldPicture(spritePanel, itemIcon, SpritePanelSize);
        MakeRoomForPictures();
    }

    /// <summary>
    /// Replaces the old entries with one view for each entry of the item's content. Without a
    /// design the list is empty, but the section is still shown, so Fill checks for content before
    /// calling this.
    /// </summary>
    public void PopulateRewardsList()
    {
        SharedManager.DestroyAllChildObjects(rewardListPanel);
        foreach (var entry in itemDesign?.Content ?? [])
            Templates.Of<ItemOptionsReward>().Create(rewardListPanel).UpdateUI(entry);
        rewardPanel.SetActive(true);
    }

    private void Fill(ItemDesign design)
    {
        // The panel may have been destroyed while the files were downloading, and then there is
        // nothing left to fill.
        if (!this.Exists())
            return;
        base.ShowMenu();
        UpdateSelectionPanel();
        var content = design.Content;
        if (design.ShowReward && design.ItemSubType != ItemSubType.AIBook && content.Length > 0)
        {
            // The sentence is shown only when there is a choice to describe: at least two entries,
            // and a number to receive between 1 and the number of entries. With five entries, an
            // argument of 2 gives "Receive 2 rewards", while 0 or 6 hides the sentence and leaves
            // the list.
            var counted = content.Length >= 2 && design.ModuleArgument >= 1 && design.ModuleArgument <= content.Length;
            rewardListDescriptionText.SetActive(counted);
            // One reward has a sentence of its own. For other numbers the text is translated with
            // its {0} still in place, so that the lookup doesn't depend on the number, and the
            // coloured number is put in afterwards.
            rewardListDescriptionText.Text =
                design.ModuleArgument == 1
                    ? "Receive a reward from the following:".Translate()
                    : "Receive {0} rewards from the following:"
                        .Translate()
                        .Replace(
                            "{0}",
                            $"<color=yellow>{design.ModuleArgument.ToString(CultureInfo.InvariantCulture)}</color>",
                            StringComparison.Ordinal
                        );
            PopulateRewardsList();
        }
        else
        {
            rewardPanel.SetActive(false);
        }
        // Both branches set the panel's visibility, so the result doesn't depend on what was shown
        // before.
        if (design.TrainingDesign is { } training)
        {
            trainingResultsPanel.SetActive(true);
            trainingResultsPanel.ShowTrainingResultsPanel(training);
        }
        else
        {
            trainingResultsPanel.SetActive(false);
        }
        // A requirement string of nothing but spaces counts as none. The title and the panel are
        // switched together, so the heading never stands alone.
        var needs = !string.IsNullOrWhiteSpace(design.RequirementString);
        requirementsPanel.SetActive(needs);
        requirementsTitleText.SetActive(needs);
        requirementsTitleText.Text = $"{"Requirements".Translate()}:";
        if (needs)
            requirementsPanel.InitializeRequirementsDisplay(design.RequirementSets);
    }

    /// <summary>
    /// Shows the stat that the item raises, or hides the row when it raises none.
    /// </summary>
    private void ShowEnhancement(ItemDesign design)
    {
        var type = design.EnhancementType;
        enhanceContainer.SetActive(type != EnhancementType.None);
        if (type == EnhancementType.None)
            return;
        sprEnhanceScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(type));
        var name = type.ToShortString();
        // A turret's attack value is divided by 100, so 300 reads "+3". Ability is a percentage,
        // so 15 reads "+15%". Other values are shown as they stand.
        var (value, percent) = type switch
        {
            EnhancementType.Attack when design.ModuleType == ModuleType.Turret => (design.EnhancementValue / 100, ""),
            EnhancementType.Ability => (design.EnhancementValue, "%"),
            _ => (design.EnhancementValue, ""),
        };
        // The format keeps at most two decimals and drops trailing zeros, so 12.50 reads "+12.5".
        txtEnhanceValue.Text = string.Format(CultureInfo.InvariantCulture, "{0} +{1:##.##}{2}", name, value, percent);
        txtIconEnhanceValue.Text = string.Format(CultureInfo.InvariantCulture, " +{0:##.##}{1}", value, percent);
    }

    /// <summary>
    /// Chooses between three cases: a turret shows hit points, gear of Hero rarity or above shows
    /// question marks in place of a number, and anything else has no bonus row. The turret test
    /// comes first and so wins over the gear test.
    /// </summary>
    private void ShowBonus(ItemDesign design)
    {
        if (design.ModuleType == ModuleType.Turret)
        {
            bonusContainer.SetActive(true);
            sprBonusScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.Hp));
            // A turret's hit points come from its module argument and are at least 1, so an
            // argument of 0 reads "+1".
            var hp = Math.Max(design.ModuleArgument, 1);
            txtBonusValue.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} +{1:##.#}",
                EnhancementType.Hp.ToShortString(),
                hp
            );
            txtIconBonusValue.Text = string.Format(CultureInfo.InvariantCulture, " +{0:##.#}", hp);
        }
        else if (design.IsGear && design.Rarity >= Rarity.Hero)
        {
            bonusContainer.SetActive(true);
            // With no stat to name, the icon is the one for EnhancementType.None.
            sprBonusScript.SetImageSprite(SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.None));
            (txtBonusValue.Text, txtIconBonusValue.Text) = ("?? +??", " +??");
        }
        else
        {
            bonusContainer.SetActive(false);
        }
    }

    /// <summary>
    /// Texts start empty and are filled after the download. The icon goes into the small picture
    /// panel through Pictures, and its native size is what HoldPicture later measures. Contents,
    /// training and requirements follow the description in that order, each in a holder that Fill
    /// can hide.
    /// </summary>
    [Template("MenuTemplates/BattlePass/BPItemInfoPanel")]
    private void BuildView() =>
        Frame(
            "",
            Row(
                    Pictures(Figure().At(TextAlignment.Center).NativeSize().As(out itemIcon)),
                    Column(
                            Label("", TextStyle.Hint).As(out typeText),
                            Row(
                                    Icon()
                                        .As(out sprEnhanceScript)
                                        .With(
                                            Label("", TextStyle.Small)
                                                .Outlined()
                                                .At(TextAlignment.Bottom, 0, -2)
                                                .As(out txtIconEnhanceValue)
                                        ),
                                    Label("", TextStyle.Strong).As(out txtEnhanceValue)
                                )
                                .Gap(3)
                                .As(out enhanceContainer),
                            Row(
                                    Icon()
                                        .As(out sprBonusScript)
                                        .With(
                                            Label("", TextStyle.Small)
                                                .Outlined()
                                                .At(TextAlignment.Bottom, 0, -2)
                                                .As(out txtIconBonusValue)
                                        ),
                                    Label("", TextStyle.Strong).As(out txtBonusValue)
                                )
                                .Gap(3)
                                .As(out bonusContainer)
                        )
                        .Gap(3)
                        .Grow()
                )
                .Gap(6),
            Paragraph("", TextStyle.Small).As(out descriptionText),
            Column(
                    Paragraph("", TextStyle.Small).As(out rewardListDescriptionText),
                    Grid(new(42, 42)).Gap(2).FitContent(width: false).As(out rewardListPanel)
                )
                .Gap(2)
                .As(out rewardPanel),
            Embed(out trainingResultsPanel),
            Label("", TextStyle.Heading).As(out requirementsTitleText),
            Embed(out requirementsPanel)
        );
}
