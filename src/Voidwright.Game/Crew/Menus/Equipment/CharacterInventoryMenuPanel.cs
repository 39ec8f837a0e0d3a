/*
 * Gives one crew member's gear a window of its own, with their stats beside it. The opener stores
 * the crew member's view in selectedCrew, OnCreated claims singletonObject, and ShowMenu reads the
 * view, draws the crew panel and then lists the gear through the base class. After a change of
 * gear the base class calls Redraw, which draws the crew panel again from the same record.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A window given over to one crew member's equipment, with their stats in sight while it changes.</summary>
public sealed class CharacterInventoryMenuPanel : CrewEquipmentMenuPanel
{
    public static SceneObject? singletonObject;

    /// <summary>The crew member's view, which the opener stores first.</summary>
    public static SceneObject? selectedCrew;

    [Wired]
    private CharacterMenuStatsPanel characterMenuStatsPanel = null!;

    [Wired]
    private TextLabel crewNameText = null!;

    [Wired]
    private TextLabel crewLevelText = null!;

    [Wired]
    private Transform crewRarityContainer = null!;

    [Wired]
    private Transform crewSpriteContainer = null!;

    private CharacterEntity? crewView;

    protected override CharacterEntity? CrewView => crewView;

    public override void ShowMenu()
    {
        // A window that found the slot taken skipped the base OnCreated, so its filter list was
        // never connected; it is removed here before anything is drawn.
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }

        crewView = selectedCrew.OrNull()?.GetComponent<CharacterEntity>();
        // Without a view this is null: both fills below return at once, and only base.ShowMenu
        // still runs.
        vwCharacter = crewView?.Character;
        // This comes before UpdateCrewPanel, which calls UpdateStats on the same panel.
        if (vwCharacter is not null)
            characterMenuStatsPanel.AssignCharacter(vwCharacter);
        UpdateCrewPanel();
        InitializeInventoryPanel();
        base.ShowMenu();
    }

    public void UpdateCrewPanel()
    {
        if (vwCharacter is not { } crew)
            return;

        (crewNameText.Text, crewLevelText.Text) = (crew.CharacterName ?? "", CrewMenus.LevelText(crew));
        if (crew.CharacterDesign is { } design)
            RarityBadges.Show(crewRarityContainer, design.Rarity);
        else
            Log.Error("Character Design is null.");
        // ShowStillFigure destroys the figure before it, so the reference has to be taken anew on
        // each redraw.
        duplicatedCharacter = CrewMenus.ShowStillFigure(crewSpriteContainer, crew);
        characterMenuStatsPanel.UpdateStats();
        UpdateCrewEquipSlots();
    }

    protected override void Redraw() => UpdateCrewPanel();

    protected override void GearChanged() => CharacterMenuPanel.StatsUpdated();

    public void UpgradeButtonClicked() => OpenItemUpgrade();

    protected override void UpgradeKeyPressed() => UpgradeButtonClicked();

    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
    }

    [Template("MenuTemplates/CharacterInventoryMenuPanel")]
    private void BuildView()
    {
        // The name above takes a margin of 5 and a height of 16, so the level starts 21 down.
        var doll = BuildPaperDoll(out crewSpriteContainer, out crewNameText, out crewRarityContainer)
            .With(
                Label("", TextStyle.Small)
                    .Centered()
                    .Outlined()
                    .Size(100, 12)
                    .At(TextAlignment.Top, 0, -21)
                    .As(out crewLevelText)
            );
        MenuWindow(
            this,
            "",
            FullWindow,
            Panes(doll, BuildWardrobe().Grow()).Gap(6).Grow(),
            Embed(out characterMenuStatsPanel)
        );
        BuildFilterList();
    }
}
