/*
 * Fills the stats card and answers its profile and close buttons. SetCharacter first writes the
 * design's values through ShowDesign and then, for a crew member with a name, puts the member's
 * own over them with ShowOwnStats. What ShowOwnStats leaves alone, such as speed, rarity and
 * ability name, therefore still comes from the design. The labels are made by BuildView, which has
 * to run before either method.
 */
namespace Voidwright.Game;

/// <summary>The card of stats that opens beside a pressed crew member or crew design.</summary>
public sealed partial class CharacterStatsPanel : Component
{
    /// <summary>
    /// Set by SetCharacter alone; ShowDesign does not touch it. ProfileButtonClicked takes the crew
    /// for the menu from here.
    /// </summary>
    public CharacterEntity? characterEntity;
    /// <summary>
    /// ClosePanel leaves the hiding to this action; while it is null, the close button only clicks.
    /// </summary>
    public Action? closeAction;

    [Wired]
    public TextLabel nameText = null!;

    [Wired]
    public Image collectionIcon = null!;

    [Wired]
    public Transform rarityPanel = null!;

    [Wired]
    public TextLabel levelText = null!;

    [Wired]
    public TextLabel hpText = null!;

    [Wired]
    public TextLabel attackText = null!;

    [Wired]
    public TextLabel repairText = null!;

    [Wired]
    public TextLabel abilityNameText = null!;

    [Wired]
    public TextLabel abilityText = null!;

    [Wired]
    public TextLabel staminaText = null!;

    [Wired]
    public TextLabel pilotText = null!;

    [Wired]
    public TextLabel engineText = null!;

    [Wired]
    public TextLabel scienceText = null!;

    [Wired]
    public TextLabel weaponText = null!;

    [Wired]
    public TextLabel resistText = null!;

    [Wired]
    public TextLabel speedText = null!;

    [Wired]
    private SceneObject profileButton = null!;

    [Wired]
    private Image profileIcon = null!;

    /// <summary>Shows the crew member's own stats, or its design's range when it has no name.</summary>
    public void SetCharacter(CharacterEntity thisCharacterEntity)
    {
        characterEntity = thisCharacterEntity;
        var crew = thisCharacterEntity.Character;
        if (crew.CharacterDesign is not { } design)
            return;

        // This has to come before ShowOwnStats, since it writes the same labels and hides the
        // profile button; the other way round, the member's own values would be lost.
        ShowDesign(design);
        if (string.IsNullOrEmpty(crew.CharacterName))
            return;

        ShowOwnStats(crew);
        // The crew menu is for the player's own crew.
        profileButton.SetActive(crew is VWMainCharacter);
        // False for crew of any other type, whose profile button has just been hidden anyway.
        var canLevelUp = crew is VWMainCharacter { CanLevelUp: true };
        profileIcon.Sprite = SpriteManager
            .GetSpriteByKey(canLevelUp ? "characterLevelUpSign" : "infoMissileInfoButton")
            ?.NativeSprite;
    }

    /// <summary>Shows each stat as it is at the first level and at the last.</summary>
    public void ShowDesign(CharacterDesign design)
    {
        (nameText.Text, nameText.Color) = (design.CharacterDesignName, design.Rarity.RarityColor());
        UpdateRarityIcon(design.Rarity);
        collectionIcon.SetActive(design.CollectionDesign is not null);
        collectionIcon.SetImageSprite(design.CollectionDesign?.IconSprite);
        profileButton.SetActive(false);

        // The enum value serves as an index into the names. One outside the list gives null, and
        // so an empty name, where plain indexing would throw.
        var ability = CharacterManager.specialAbilityNames.ElementAtOrDefault((int)design.SpecialAbilityType) ?? "";
        Write(abilityNameText, "Ability", ability.Translate());
        Write(levelText, "LVL", 1, design.MaxCharacterLevel);
        Write(hpText, "HP", design.Hp, design.FinalHp);
        Write(attackText, "ATK", design.Attack, design.FinalAttack);
        Write(repairText, "RPR", design.Repair, design.FinalRepair);
        Write(abilityText, "ABL", design.SpecialAbilityArgument, design.SpecialAbilityFinalArgument);
        // Stamina has no range in the design, so a single 0 stands here until ShowOwnStats
        // replaces it.
        Write(staminaText, "STA", 0);
        Write(pilotText, "PLT", design.Pilot, design.FinalPilot);
        Write(scienceText, "SCI", design.Science, design.FinalScience);
        Write(engineText, "ENG", design.Engine, design.FinalEngine);
        Write(weaponText, "WPN", design.Weapon, design.FinalWeapon);
        Write(resistText, "RST", design.FireResistance);
        // Speed is a span from walking to running, not from first level to last, so it is joined
        // with a dash and goes through the string overload.
        Write(speedText, "SPD", $"{CrewPieces.Number(design.WalkingSpeed)}-{design.RunSpeed}");
    }

    public void UpdateRarityIcon(Rarity rarity) => RarityBadges.Show(rarityPanel, rarity);

    public void ProfileButtonClicked()
    {
        PlayClick();
        var holder = GameController.CurrentSceneController?.GetMenuPanel().Transform;
        // Without a menu, or without the expected component on it, the press ends here with just
        // the click sound.
        if (
            MenuPanelController.CreateMenuPanel(nameof(CharacterMenuPanel), holder)?.GetComponent<CharacterMenuPanel>()
            is not { } menu
        )
            return;
        menu.SetActive(true);
        menu.selectedCrew = characterEntity?.SceneObject;
        menu.ShowMenu();
    }

    public void ClosePanel()
    {
        PlayClick();
        closeAction?.Invoke();
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    private static void Write(TextLabel text, string label, string value) =>
        text.Text = $"{label.Translate()}: {value}";

    /// <summary>
    /// Joins the formatted values with a slash: a top level of 40 passes 1 and 40 and gives 1/40,
    /// while one value stands alone. The joined string then picks the overload above, which adds
    /// the translated label.
    /// </summary>
    private static void Write(TextLabel text, string label, params double[] values) =>
        Write(text, label, string.Join('/', values.Select(CrewPieces.Number)));

    private void ShowOwnStats(VWCharacter crew)
    {
        var stats = crew.currentStats;
        // Only the text changes, so the name keeps the rarity colour that ShowDesign gave it.
        nameText.Text = RichText.MakeSafe(crew.CharacterName ?? "");
        Write(levelText, "LVL", crew.Level);
        // MaxHp counts in hundredths of the shown unit: 1200 is written as 12.
        Write(hpText, "HP", crew.MaxHp / 100);
        Write(attackText, "ATK", stats.ATK);
        Write(repairText, "RPR", stats.RPR);
        Write(abilityText, "ABL", stats.ABL);
        Write(staminaText, "STA", stats.STA);
        Write(pilotText, "PLT", stats.PLT);
        Write(scienceText, "SCI", stats.SCI);
        Write(engineText, "ENG", stats.ENG);
        Write(weaponText, "WPN", stats.WPN);
        Write(resistText, "RST", stats.RST);
    }
}
