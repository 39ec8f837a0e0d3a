/*
 * Redraws the details pane from the crew member behind selectedButton. UpdateDisplayedCharacter
 * drives it all, calling ShowBadges and FillStats, which empty their containers before filling
 * them, so repeated calls do not pile up rows. The two stat tables decide which rows appear, in
 * what order, and how each value is read and formatted.
 */
namespace Voidwright.Game;

// The details of the chosen crew member: figure, name in the rarity's colour, badges, ability and stats.
public sealed partial class AllianceRequestMenuPanel
{
    /// <summary>
    /// Array order is row order. MaxHp is divided by 100 for display, so 1200 reads 12, and the
    /// cast cuts STA to a whole number.
    /// </summary>
    private static readonly (string Sprite, string Name, Func<VWCharacter, string> Value)[] PrimaryStats =
    [
        ("Training_HP_icon", "HP", crew => Number(crew.MaxHp / 100)),
        ("Training_ATK_icon", "ATK", crew => Number(crew.currentStats.ATK)),
        ("Training_REPAIR_icon", "RPR", crew => Number(crew.currentStats.RPR)),
        ("Training_ABILITY_icon", "ABL", crew => Number(crew.currentStats.ABL)),
        ("Training_STA_icon", "STA", crew => Number((int)crew.currentStats.STA)),
    ];

    /// <summary>
    /// SPD joins two rounded speeds, such as 1-2; without a design both are null and only the dash
    /// remains.
    /// </summary>
    private static readonly (string Sprite, string Name, Func<VWCharacter, string> Value)[] SecondaryStats =
    [
        ("Training_PILOT_icon", "PLT", crew => Number(crew.currentStats.PLT)),
        ("Training_ENGINE_icon", "ENG", crew => Number(crew.currentStats.ENG)),
        ("Training_SCI_icon", "SCI", crew => Number(crew.currentStats.SCI)),
        ("Training_WEAPON_icon", "WPN", crew => Number(crew.currentStats.WPN)),
        ("Training_RST_icon", "RST", crew => Number(crew.currentStats.RST)),
        (
            "RunSpeed_Icon",
            "SPD",
            crew =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:0}-{1:0}",
                    crew.CharacterDesign?.WalkingSpeed,
                    crew.CharacterDesign?.RunSpeed
                )
        ),
    ];

    /// <summary>
    /// The invariant culture keeps 7.5 written with a point whatever the device's language.
    /// </summary>
    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    private void UpdateDisplayedCharacter()
    {
        // With nothing selected the pane keeps what it last showed.
        if (selectedButton.OrNull()?.Character is not { } crew)
            return;
        var figure = CrewMenus.ShowFigure(characterDisplayPanel, crew, scale: 2.5f);
        figure.sortType = CurrentSort;
        characterDisplayGroup.Alpha = 1;

        var design = crew.CharacterDesign;
        var rarity = design?.Rarity ?? Rarity.Common;
        // Only the name goes through MakeSafe, as the colour tag around it must stay working
        // markup.
        titleText.Text = $"<color=#{rarity.RarityColor().ToHex()}>{RichText.MakeSafe(crew.CharacterName)}</color>";
        ShowBadges(rarity);

        crewCollectionIcon.SceneObject.SetActive(design?.CollectionDesign is not null);
        crewCollectionIcon.SetImageSprite(design?.CollectionDesign?.IconSprite);
        // A missing design counts as ability 0, which hides the icon. The number indexes both
        // SkillSprites and specialAbilityNames, so those must follow the enum's values; an index
        // past the end gives null rather than an exception.
        var ability = (int)(design?.SpecialAbilityType ?? 0);
        crewAbilityIcon.SceneObject.SetActive(ability != 0);
        if (ability != 0)
            crewAbilityIcon.SetImageSprite(CharacterManager.Instance.SkillSprites.ElementAtOrDefault(ability));
        crewAbilityNameText.Text = CharacterManager.specialAbilityNames.ElementAtOrDefault(ability)?.Translate() ?? "";

        FillStats(crewPrimaryStatsPanel, PrimaryStats, crew);
        FillStats(crewSecondaryStatsPanel, SecondaryStats, crew);
        crewOwnerNameText.Text = $"{"Owner".Translate()}:\n{RichText.MakeSafe(crew.OwnerUsername)}";
    }

    private void ShowBadges(Rarity rarity)
    {
        crewRarityBadgePanel.DestroyChildren();
        // Special and Legendary get a single badge of their own; other rarities repeat the common
        // one, so an enum value of 2 gives three badges.
        var (sprite, count) = rarity switch
        {
            Rarity.Special => ("CharacterRarityLevelIcon_2", 1),
            Rarity.Legendary => ("LegendaryCharactersBadge", 1),
            _ => ("CharacterRarityLevelIcon", (int)rarity + 1),
        };
        for (var badge = 0; badge < count; badge++)
            Kit.Icon()
                .Set<Image>(image => image.SetImageSprite(SpriteManager.GetSpriteByKey(sprite), nativeSize: true))
                .Under(crewRarityBadgePanel);
    }

    private static void FillStats(
        Transform column,
        (string Sprite, string Name, Func<VWCharacter, string> Value)[] stats,
        VWCharacter crew
    )
    {
        // Old rows go first, since each call creates one new row per table entry.
        column.DestroyChildren();
        foreach (var (sprite, name, value) in stats)
            Templates
                .Of<AllianceRequestSelectionStat>()
                .Create(column)
                .InitializeUI(SpriteManager.GetSpriteByKey(sprite), name.Translate(), value(crew));
    }
}
