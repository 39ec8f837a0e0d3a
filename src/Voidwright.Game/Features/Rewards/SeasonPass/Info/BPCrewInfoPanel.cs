/*
 * Fills the details window of a crew reward from a character design. The caller sets
 * characterDesign and then calls ShowMenu, which opens the window through the base class and
 * passes the design to UpdateCrewInfoPanel. That method makes one recruit from the design and uses
 * it for both the figure and the stats. The window frame, the picture holders and the optional
 * action button come from BPInfoPanel, and the badge rule from BPRewardCollectPanel.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A crew reward's details: its figure, rarity badges, ability and stats at level 1 and at the top level.</summary>
public sealed class BPCrewInfoPanel : BPInfoPanel
{
    /// <summary>
    /// Set this before ShowMenu; with null the window opens without being filled. The ability
    /// button reads it too, while UpdateCrewInfoPanel works from its own argument and doesn't store
    /// it here.
    /// </summary>
    public CharacterDesign? characterDesign;

    [Wired]
    private Transform rarityIconsPanel = null!;

    [Wired]
    private TextLabel abilityText = null!;

    [Wired]
    private Image abilityIcon = null!;

    [Wired]
    private Transform crewDisplayPanel = null!;

    [Wired]
    private Transform crewStatsPanel = null!;

    /// <summary>
    /// Filled in OnCreated, and needed before UpdateRarityIcons runs.
    /// </summary>
    private SpriteDesign? normalBadgeSprite;
    private SpriteDesign? specialBadgeSprite;
    private SpriteDesign? legendaryBadgeSprite;

    /// <summary>
    /// Counted from the row itself, so there is no separate number to keep in step.
    /// </summary>
    public int BadgeCount => rarityIconsPanel.ChildCount;

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (characterDesign is not null)
            UpdateCrewInfoPanel(characterDesign);
    }

    /// <summary>
    /// The recruit made here feeds both the figure and the stats, so the two describe the same
    /// character.
    /// </summary>
    public void UpdateCrewInfoPanel(CharacterDesign design)
    {
        var colour = design.Rarity.RarityColor();
        titleText.Text = design.CharacterDesignName;
        titleText.Color = colour;
        descriptionText.Text = design.CharacterDesignDescription;
        var crew = CrewMenus.RecruitOf(design);
        CrewMenus.ShowStillFigure(crewDisplayPanel, crew, scale: 1).Transform.AnchoredPosition = new(0, -7);
        // With a profile picture, the large frame shows that picture and the small panel beside it
        // shows the figure. Without one, the figure takes the large frame.
        if (design.ProfileSprite is { } profile)
        {
            ShowProfilePicture(profile);
            spritePanel.SetActive(true);
            profileImage.SetActive(true);
        }
        else
        {
            // The figure's holder starts inside spritePanel, which is hidden below and would hide
            // the figure with it, so it moves to the large frame.
            crewDisplayPanel.SetParent(profileFrame.Transform);
            profileImage.SetActive(false);
            spritePanel.SetActive(false);
        }
        UpdateRarityIcons(design.Rarity);
        abilityText.Text = design.SpecialAbilityType.ToNameString();
        abilityText.Color = Color.White;
        abilityIcon.SetActive(true);
        // The ability's numeric value is the index into SkillSprites. A value beyond the list
        // gives null instead of an exception.
        abilityIcon.SetImageSprite(
            CharacterManager.Instance.SkillSprites.ElementAtOrDefault((int)design.SpecialAbilityType)
        );
        // The band takes its colour from the preset table, whereas the title and both picture
        // frames use the rarity's own colour.
        SetGradientColor(PresetColour(design.Rarity));
        spritePanel.Color = profileFrame.Color = colour;
        UpdateStatsPanel(crew);
    }

    /// <summary>
    /// Clears the row before adding badges, so a second call replaces the first one's badges.
    /// </summary>
    public void UpdateRarityIcons(Rarity rarity)
    {
        SharedManager.DestroyAllChildObjects(rarityIconsPanel);
        var (sprite, count) = BPRewardCollectPanel.BadgesOf(
            rarity,
            normalBadgeSprite,
            specialBadgeSprite,
            legendaryBadgeSprite
        );
        for (var i = 0; i < count; i++)
            Figure().Size(12).Under(rarityIconsPanel).SceneObject.SetImageSprite(sprite);
    }

    /// <summary>
    /// Rebuilds the whole grid. Eight stats come first, each as its value at level 1 and at the top
    /// level, so 5 and 12.5 read "5/12.5". Speed, resistance and stamina follow with formats of
    /// their own.
    /// </summary>
    public void UpdateStatsPanel(VWCharacter character)
    {
        SharedManager.DestroyAllChildObjects(crewStatsPanel);
        var top = CharacterManager.MAX_CHARACTER_LEVEL;
        foreach (
            var stat in (CrewStat[])
                [
                    CrewStat.Hp,
                    CrewStat.Attack,
                    CrewStat.Repair,
                    CrewStat.Ability,
                    CrewStat.Pilot,
                    CrewStat.Engine,
                    CrewStat.Science,
                    CrewStat.Weapon,
                ]
        )
        {
            // AtLevel may be null on a stat, so a stat added to the list above must have one or
            // this call throws. Resist and Stamina are read through Current instead.
            var now = stat.AtLevel!(character, 1);
            var max = stat.AtLevel(character, top);
            CreateStatsBar(stat.IconKey, string.Format(CultureInfo.InvariantCulture, "{0:0.#}/{1:0.#}", now, max));
        }
        var design = character.CharacterDesign;
        // Walking and running speed are rounded to whole numbers, such as "1-2". Without a design
        // both sides of the dash stay empty.
        CreateStatsBar(
            "RunSpeed_Icon",
            string.Format(CultureInfo.InvariantCulture, "{0:0}-{1:0}", design?.WalkingSpeed, design?.RunSpeed)
        );
        CreateStatsBar(
            "Training_RST_icon",
            string.Format(CultureInfo.InvariantCulture, "{0:0.#}", CrewStat.Resist.Current(character))
        );
        CreateStatsBar(
            "Training_STA_icon",
            string.Format(CultureInfo.InvariantCulture, "{0}", CrewStat.Stamina.Current(character))
        );
    }

    /// <summary>
    /// Rows join the grid in the order of the calls, and their 96 by 12 size fits its cells of 100
    /// by 12.
    /// </summary>
    public void CreateStatsBar(string iconKey, string text) =>
        Row(Figure(iconKey).Size(12), Label(text, TextStyle.Small).Grow()).Gap(2).Size(96, 12).Under(crewStatsPanel);

    /// <summary>
    /// Explains the ability in an alert. A crew without an ability gets a message saying so, and
    /// without a design just the click is heard.
    /// </summary>
    public void CharacterAbilityInfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (characterDesign is not { } design)
            return;
        if (design.SpecialAbilityType == SpecialAbilityType.None)
        {
            AlertController.ShowAlert("Ability".Translate(), "This crew has no special abilities.".Translate());
            return;
        }
        // An empty key means that the alert has no picture, so no sprite is looked up for it.
        var key = CharacterManager.AbilitySpriteKeyFromEnum(design.SpecialAbilityType);
        AlertController.ShowAlert(
            design.SpecialAbilityType.ToNameString(),
            design.GetAbilityDescriptionString(),
            sprite: string.IsNullOrEmpty(key) ? null : SpriteManager.GetSpriteByKey(key)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // These are the keys that BPRewardCollectPanel uses, so a rarity has the same badges in
        // both panels.
        normalBadgeSprite = SpriteManager.GetSpriteByKey("CharacterRarityLevelIcon");
        specialBadgeSprite = SpriteManager.GetSpriteByKey("CharacterRarityLevelIcon_2");
        legendaryBadgeSprite = SpriteManager.GetSpriteByKey("LegendaryCharactersBadge");
    }

    /// <summary>
    /// The texts left empty here are filled by UpdateCrewInfoPanel; the type caption "Crew" is
    /// fixed. The figure's holder begins inside the small picture panel.
    /// </summary>
    [Template("MenuTemplates/BattlePass/BPCrewInfoPanel")]
    private void BuildView() =>
        Frame(
            "",
            Row(
                    Pictures(Box().Named("CrewDisplay").Fill().As(out crewDisplayPanel)),
                    Column(
                            Label("Crew", TextStyle.Hint).As(out typeText),
                            Row().Gap(1).Height(12).As(out rarityIconsPanel),
                            Row(
                                    Icon().As(out abilityIcon),
                                    Label("", TextStyle.Strong).As(out abilityText),
                                    IconButton(Glyph.Info, CharacterAbilityInfoButtonClicked, size: 16)
                                )
                                .Gap(3)
                        )
                        .Gap(3)
                        .Grow()
                )
                .Gap(6),
            Paragraph("", TextStyle.Small).As(out descriptionText),
            Grid(new(100, 12)).Height(60).As(out crewStatsPanel)
        );
}
