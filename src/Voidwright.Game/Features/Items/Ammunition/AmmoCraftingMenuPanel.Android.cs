/*
 * Builds a temporary character from an item's character design, raises it to that design's highest
 * level and fills the preview panel from it. ShowAndroidPreview drives the rest: ShowStillFigure
 * strips the figure down, and ShowAndroidStats writes the rows held in androidStats, mostly
 * through ShowStat. The character stays in _androidVWCharacter for
 * CharacterAbilityInfoButtonClicked, so the ability button depends on a preview having been shown
 * first.
 */
namespace Voidwright.Game;

// The preview of an android that an android bay can build, at the level that it comes out at.
public sealed partial class AmmoCraftingMenuPanel
{
    /// <summary>
    /// The android last previewed, null until the first preview; an item without a usable design
    /// leaves the earlier one in place.
    /// </summary>
    public VWCharacter? _androidVWCharacter;

    private void ShowAndroidPreview(VWMainItem item)
    {
        if (item.ItemDesign is not { } itemDesign)
            return;
        // The character is made up from the design id alone, because the item is only a plan and
        // no crew member exists for it yet.
        var android = new VWCharacter { CharacterDesignId = itemDesign.CharacterDesignId };
        if (android.CharacterDesign is not { } design)
            return;
        // The level must be in place before InitializeCharacter and before the stats are read,
        // since the preview shows the android at its design's top level.
        android.Level = design.MaxCharacterLevel;
        android.InitializeCharacter();
        _androidVWCharacter = android;

        // The panel is emptied first, or the figure of the previous preview would stay beside the
        // new one.
        CrewMenus.Clear(ammoCraftingMenuAndroidSpritePanel);
        var figure = CharacterManager.Instance.CreateNonStandardCrew(
            null,
            ammoCraftingMenuAndroidSpritePanel.SceneObject,
            android,
            null,
            showsStats: true
        );
        (figure.Transform.LocalScale, figure.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        ShowStillFigure(figure);
        ammoCraftingMenuAndroidNameText.Text = design.CharacterDesignName ?? "";
        ammoCraftingMenuAndroidDescriptionText.Text = design.CharacterDesignDescription ?? "";
        ammoCraftingMenuAndroidLevelText.Text = CrewMenus.LevelText(android);
        RarityBadges.Show(ammoCraftingMenuAndroidBadgePanel, design.Rarity);
        ammoCraftingMenuAndroidProfileImage.SetImageSprite(android.ProfileSprite);

        var ability = design.SpecialAbilityType;
        ammoCraftingMenuAndroidAbilityText.Text = ability.ToNameString();
        ammoCraftingMenuAndroidAbilityIcon.SceneObject.SetActive(ability != SpecialAbilityType.None);
        // The ability's number is its index into SkillSprites; an index past the end gives the
        // default instead of throwing.
        if (ability != SpecialAbilityType.None)
            ammoCraftingMenuAndroidAbilityIcon.SetImageSprite(
                CharacterManager.Instance.SkillSprites.ElementAtOrDefault((int)ability)
            );

        ShowAndroidStats(android, design, itemDesign);
        // The panels are swapped only after the fields are filled, and the early returns above
        // leave the main panel showing.
        ammoCraftingMenuMainPanel.SetActive(false);
        ammoCraftingMenuAndroidInfoPanel.SetActive(true);
        ShowBackdrop(main: false);
    }

    /// <summary>The android as it comes out of the bay: bare, facing right, standing still.</summary>
    private static void ShowStillFigure(CharacterUIEntity figure)
    {
        figure.SwitchFacing(facingLeft: false);
        figure.StopAllPartAnimations();
        figure.SetLevelUpIconState(false);
        figure.DestroySuperPowerIcon();
        figure.SetBarState(false);
        figure.SetBarFrameState(false);
        figure.SetBorderState(false);
        figure.barContainer.SetActive(false);
        figure.RemoveGears();
        // Stopping the animations does not settle which sprite a part is left with, so each part
        // is put on its standard sprite 0.
        foreach (var part in figure.parts)
            part.ShowStandardSprite(0);
    }

    /// <summary>
    /// Reload compares the item with the top level of its item line, while the other figures
    /// compare the android at its design's level with the same android at MAX_CHARACTER_LEVEL.
    /// </summary>
    private void ShowAndroidStats(VWCharacter android, CharacterDesign design, ItemDesign itemDesign)
    {
        // The rows are reused between previews, so leftover upgrade marks are cleared before new
        // values go in.
        foreach (var row in androidStats.Values)
        {
            row.upgradePanel.SetActive(false);
            row.upgradeBar.FillAmount = 0;
        }
        // An item with no top-level design is compared with itself, which gives a full bar.
        var top = ItemManager.Instance.GetTopLevelItemDesign(itemDesign.RootItemDesignId) ?? itemDesign;
        // A modifier of 100 means no change. With 120 here and 150 at the top level, the text
        // reads +20%/+50% and the bar below stands at 0.8.
        androidStats[AndroidStat.Reload].barText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            Percent(itemDesign.ReloadModifier - 100),
            Percent(top.ReloadModifier - 100)
        );
        // A top modifier of zero or less cannot be divided by, so the bar is then shown full.
        androidStats[AndroidStat.Reload].currentBar.FillAmount =
            top.ReloadModifier > 0 ? (float)itemDesign.ReloadModifier / top.ReloadModifier : 1;

        var stats = new VWCharacter.CharacterStats(android);
        var max = CharacterManager.MAX_CHARACTER_LEVEL;
        ShowStat(AndroidStat.Hp, stats.HP, Max(design.Hp, design.FinalHp, android.HpImprovement, EnhancementType.Hp));
        ShowStat(
            AndroidStat.Attack,
            stats.ATK,
            Max(design.Attack, design.FinalAttack, android.AttackImprovement, EnhancementType.Attack)
        );
        ShowStat(
            AndroidStat.Repair,
            stats.RPR,
            Max(design.Repair, design.FinalRepair, android.RepairImprovement, EnhancementType.Repair)
        );
        ShowStat(
            AndroidStat.Ability,
            stats.ABL,
            Max(
                design.SpecialAbilityArgument,
                design.SpecialAbilityFinalArgument,
                android.AbilityImprovement,
                EnhancementType.Ability
            )
        );
        ShowStat(
            AndroidStat.Pilot,
            stats.PLT,
            Max(design.Pilot, design.FinalPilot, android.PilotImprovement, EnhancementType.Pilot)
        );
        ShowStat(
            AndroidStat.Science,
            stats.SCI,
            Max(design.Science, design.FinalScience, android.ScienceImprovement, EnhancementType.Science)
        );
        ShowStat(
            AndroidStat.Engine,
            stats.ENG,
            Max(design.Engine, design.FinalEngine, android.EngineImprovement, EnhancementType.Engine)
        );
        ShowStat(
            AndroidStat.Weapon,
            stats.WPN,
            Max(design.Weapon, design.FinalWeapon, android.WeaponImprovement, EnhancementType.Weapon)
        );
        // Stamina has no separate maximum here, so the same number stands on both sides and the
        // bar is full.
        androidStats[AndroidStat.Stamina].barText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{0}",
            android.Stamina
        );
        androidStats[AndroidStat.Stamina].currentBar.FillAmount = 1;

        // Works out a stat at the highest character level and adds the item enhancement for it,
        // giving the right-hand number of a row.
        double Max(double basic, double final, double improvement, EnhancementType enhancement) =>
            android.GetStatForLevel(max, basic, final, improvement, 1) + android.GetItemEnhancementValue(enhancement);
    }

    /// <summary>
    /// Writes one row: 7.5 of 10 reads 7.5/10 with the bar at 0.75, and whole numbers carry no
    /// decimal. A maximum of zero or less empties the bar instead of dividing by it.
    /// </summary>
    private void ShowStat(AndroidStat stat, double current, double maximum)
    {
        var row = androidStats[stat];
        row.barText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.#}/{1:0.#}", current, maximum);
        row.currentBar.FillAmount = maximum > 0 ? (float)(current / maximum) : 0;
    }

    /// <summary>
    /// Negative values bring their own minus sign and turn red; zero counts as a gain and reads +0%
    /// in lime.
    /// </summary>
    private static string Percent(int value) =>
        string.Format(
            CultureInfo.InvariantCulture,
            value < 0 ? "<color=red>{0}%</color>" : "<color=lime>+{0}%</color>",
            value
        );

    public void CharacterAbilityInfoButtonClicked()
    {
        // The pattern also covers the time before any preview, when the field is null and the
        // click does nothing.
        if (_androidVWCharacter is { CharacterDesign: { } design })
            CrewMenus.ExplainAbility(design, stats: null, namesUnlockLevel: false);
    }

    /// <summary>The stat rows of the preview, in the order in which they are shown.</summary>
    private enum AndroidStat
    {
        Reload,
        Hp,
        Attack,
        Repair,
        Ability,
        Stamina,
        Pilot,
        Shield,
        Engine,
        Science,
        Weapon,
    }
}
