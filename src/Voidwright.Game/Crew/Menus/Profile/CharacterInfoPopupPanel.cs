/*
 * Fetches the files that a design needs and then fills the window, either from a crew member's
 * record or from a recruit made out of the design. Both UpdateCharacterInfo overloads go through
 * DownloadAndDisplay, whose callback calls DisplayCharacterInfo. That method stores the design and
 * the figure, which the click handlers read later, so the handlers describe what was last
 * displayed and not what is still being downloaded.
 */
namespace Voidwright.Game;

/// <summary>Everything about a crew member of any ship, or about a design as it would be hired, for reading only.</summary>
public sealed partial class CharacterInfoPopupPanel : MenuPanel
{
    private const int ParallelDownloads = 10;

    private readonly CrewStatSheet sheet = new();

    private CharacterDesign? selectedCharacterDesign;
    /// <summary>
    /// The figure on the pedestal, kept because its character's current stats go into the
    /// explanation of the ability.
    /// </summary>
    private CharacterEntity? duplicatedCharacter;

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var row in sheet.Rows)
        {
            SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
            SharedManager.SetSpriteKey(row.currentBar.SceneObject, "statusBarShield", isBar: true);
            SharedManager.SetSpriteKey(row.upgradeBar.SceneObject, "upgradeBar", isBar: true);
        }
        // The training row is drawn as the stat rows are; it has no gain to show.
        SharedManager.SetSpriteKey(trainingBarFrame, "statusBarBG", imageType: ImageMode.Sliced);
        SharedManager.SetSpriteKey(trainingBar.SceneObject, "statusBarShield", isBar: true);
        SharedManager.SetSpriteKey(
            characterMenuCharacterXPBarFrame,
            "shipUpgradingBarFrame",
            imageType: ImageMode.Sliced
        );
        SharedManager.SetSpriteKey(characterMenuCharacterXPBar.SceneObject, "shipUpgradingBar", isBar: true);
    }

    public void UpdateCharacterInfo(CharacterDesign design) => DownloadAndDisplay(design, record: null);

    /// <summary>
    /// A crew member without a design is passed over and the window stays as it was.
    /// </summary>
    public void UpdateCharacterInfo(VWCharacter crew)
    {
        if (crew.CharacterDesign is { } design)
            DownloadAndDisplay(design, crew);
    }

    public void CharacterAbilityInfoButtonClicked()
    {
        // Before the first display there is no design, so a click does nothing. If the figure is
        // gone the ability is explained with null stats.
        if (selectedCharacterDesign is { } design)
            CrewMenus.ExplainAbility(
                design,
                duplicatedCharacter.OrNull()?.Character.currentStats,
                namesUnlockLevel: true,
                noteOpening: " (<color=red>"
            );
    }

    public void CharacterCollectionsInfoButtonClicked()
    {
        // Does nothing when the design has no collection design, even if its collection id is set.
        if (selectedCharacterDesign?.CollectionDesign is { } collection)
            AlertController.ShowAlert(
                collection.CollectionName,
                collection.CollectionDescription,
                sprite: collection.IconSprite
            );
    }

    public void ShowCollectionDetailPanel() =>
        CollectionDetailPanel.Open(selectedCharacterDesign?.CollectionDesign, includeUnlockedCount: true);

    private void DownloadAndDisplay(CharacterDesign design, VWCharacter? record)
    {
        // A set, so that a file used more than once by the design is requested once.
        HashSet<int> fileIds = [];
        AssetDownloadHelper.ExtractFileIds(fileIds, design);
        AlertController.StartAssetDownload(
            fileIds,
            ParallelDownloads,
            null,
            succeeded =>
            {
                // The download may end after the panel is gone, so its existence is checked before
                // any view is touched. After a failed download the window keeps its former
                // content.
                if (succeeded && this.Exists())
                    DisplayCharacterInfo(design, record);
            }
        );
    }

    private void DisplayCharacterInfo(CharacterDesign design, VWCharacter? record)
    {
        selectedCharacterDesign = design;
        // A null record means that only a design is shown. The recruit stands in for the crew
        // member, so that the rest of the method and UpdateProfile need just one path; the record
        // itself is tested again only for the portrait and the experience row.
        var crew = record ?? CrewMenus.RecruitOf(design);
        duplicatedCharacter = CrewMenus.ShowStillFigure(characterMenuCharacterSpritePanel, crew);
        characterMenuCharacterProfileImage.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        // A design without a portrait shows none; a crew member's keeps its frame, empty.
        characterMenuCharacterProfileImage.SetActive(record is not null || crew.ProfileSprite is not null);
        RarityBadges.Show(characterMenuCharacterBadgePanel, design.Rarity);
        // A recruit has no experience to show, so the row goes with its caption.
        characterMenuCharacterXPPanel.SetActive(record is not null);
        UpdateProfile(crew, design);
    }

    private void UpdateProfile(VWCharacter crew, CharacterDesign design)
    {
        characterMenuCharacterNameText.Text = crew.CharacterName ?? "";
        characterMenuCharacterDescriptionText.Text = design.CharacterDesignDescription;
        characterMenuCharacterLevelText.Text =
            $"{"Level".Translate()}:{crew.Level}/{CharacterManager.MAX_CHARACTER_LEVEL}";
        CrewMenus.ShowExperience(crew, characterMenuCharacterXPBar, characterMenuCharacterXPText);
        CrewMenus.ShowTraining(crew, trainingBar, trainingText);
        // A capacity of zero hides the row that was just filled, caption included.
        characterMenuStatsTraining.SetActive(crew.TotalTrainingCapacity > 0);
        PopulateAbilities(design);
        // A collection id with no design behind it still shows the banner, bare.
        if (design.CollectionDesignId != 0)
            characterMenuCharacterCollectionBanner.SetActive(true);
        // The id tested above and the design tested here are separate: an id alone brings up the
        // banner, while the pictures, the name and the trait need the design.
        if (design.CollectionDesign is { } collection)
        {
            characterMenuCharacterCollectionPanel.SetActive(true);
            characterMenuCharacterCollectionBanner.SetImageSprite(collection.BannerSprite);
            characterMenuCharacterCollectionIcon.SetImageSprite(collection.IconSprite, nativeSize: true);
            characterMenuCharacterCollectionText.Text = $"{"Collection".Translate()}: {collection.CollectionName}";
        }

        // The callback runs for the rows of the sheet and adds the training gain to each.
        sheet.Show(
            crew,
            (stat, row) =>
            {
                row.upgradeIcon.SetImageSprite(SpriteManager.GetSpriteByKey(stat.IconKey));
                // A stat that cannot be trained keeps the gain's text and visibility as the sheet
                // left them.
                if (stat.Trained is null)
                    return;
                // With a trained amount of 0 the icon is hidden, but the text is still set, in the
                // training colour.
                row.upgradeIcon.SetActive(stat.TrainedAmount(crew) > 0);
                (row.upgradeText.Text, row.upgradeText.Color) = (stat.TrainedText(crew), CrewStatSheet.TrainingColor);
            }
        );
    }

    private void PopulateAbilities(CharacterDesign design)
    {
        CrewMenus.ShowAbility(design, characterMenuCharacterAbilityIcon, characterMenuCharacterAbilityText);
        // Null when the design has no collection at work, in which case the perk cell is hidden
        // and left unfilled.
        var collection = CrewMenus.ActiveCollection(design);
        abilityInfoPanel.SetActive(collection is not null);
        // The crew member's own ability keeps its icon only beside the ability of a collection at work on the home ship.
        characterMenuCharacterAbilityIcon.SetActive(collection is not null);
        if (collection is null)
            return;
        // The collection must be set before UpdateUI, which reads its icon and name; the bonus is
        // read only when the cell is clicked.
        abilityInfoPanel.collection = collection;
        abilityInfoPanel.collectionBonus.InitializeCollection(collection);
        abilityInfoPanel.UpdateUI();
    }
}
