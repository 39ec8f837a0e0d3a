/*
 * Shows one collected reward at a time, either as a crew figure with rarity badges or as a picture
 * with a name. BuildView creates the view and fills the wired fields, and OnCreated looks up the
 * badge sprites; the update methods rely on both. A caller picks UpdateCharacterUI, UpdateItemUI
 * or UpdateOtherUI by the kind of reward, and each switches the crew and item holders so that just
 * one is visible. The badge rule in BadgesOf is static, so other panels can use it without an
 * instance.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The collected crew member or item, shown large over the season pass for a moment.</summary>
public sealed class BPRewardCollectPanel : Component
{
    [Wired]
    private Transform crewInfoPanel = null!;

    [Wired]
    private SceneObject itemInfoPanel = null!;

    [Wired]
    private Transform crewRarityContainer = null!;

    [Wired]
    private SceneObject glowEffect = null!;

    [Wired]
    private Image itemImage = null!;

    [Wired]
    private TextLabel rewardNameText = null!;

    /// <summary>
    /// Null until OnCreated has looked them up; UpdateRarityIcons hands all three to BadgesOf,
    /// which picks one.
    /// </summary>
    private SpriteDesign? normalBadgeSprite;
    private SpriteDesign? specialBadgeSprite;
    private SpriteDesign? legendaryBadgeSprite;

    /// <summary>
    /// The badge row lies outside crewInfoPanel, so it is switched on separately. Setting all three
    /// holders lets the panel follow an item with a crew member.
    /// </summary>
    public void UpdateCharacterUI(CharacterDesign design)
    {
        crewInfoPanel.SetActive(true);
        crewRarityContainer.SetActive(true);
        itemInfoPanel.SetActive(false);
        rewardNameText.Text = LocalizationManager.GetLocalizedText(design.CharacterDesignName);
        rewardNameText.Color = design.Rarity.RarityColor();
        // The figure is drawn from a character rather than a design, so RecruitOf supplies one.
        CrewMenus.ShowStillFigure(crewInfoPanel, CrewMenus.RecruitOf(design), scale: 3);
        UpdateRarityIcons(design.Rarity);
    }

    /// <summary>
    /// Items show their rarity through the name's colour alone, so the badge row is hidden. A
    /// design without an image leaves itemImage as it was.
    /// </summary>
    public void UpdateItemUI(ItemDesign design)
    {
        itemInfoPanel.SetActive(true);
        crewInfoPanel.SetActive(false);
        crewRarityContainer.SetActive(false);
        rewardNameText.Text = LocalizationManager.GetLocalizedText(design.ItemDesignName);
        rewardNameText.Color = design.Rarity.RarityColor();
        if (design.ImageSprite is { } sprite)
            itemImage.SetImageSprite(sprite);
    }

    /// <summary>Goods other than crew and items: their picture and name, in the item's place.</summary>
    public void UpdateOtherUI(VWResourceGroup gift)
    {
        itemInfoPanel.SetActive(true);
        crewInfoPanel.SetActive(false);
        crewRarityContainer.SetActive(false);
        // The invariant culture keeps the quantity the same in every locale: 1500 of something
        // ends in "x1500".
        rewardNameText.Text = $"{gift.GetRewardName()} x{gift.quantity.ToString(CultureInfo.InvariantCulture)}";
        rewardNameText.Color = Rarity.Common.RarityColor();
        // The profile picture comes first, and the ordinary reward sprite is the fallback when
        // there is none.
        if ((gift.GetProfileSpriteForReward() ?? gift.GetSpriteForReward()) is { } sprite)
            itemImage.SetImageSprite(sprite);
    }

    /// <summary>
    /// Old badges are removed first, so that repeated calls don't add up. A rarity with the numeric
    /// value 2 gets three plain badges, Special and Legendary get one of their own, and None leaves
    /// the row empty.
    /// </summary>
    public void UpdateRarityIcons(Rarity rarity)
    {
        SharedManager.DestroyAllChildObjects(crewRarityContainer);
        var (sprite, count) = BadgesOf(rarity, normalBadgeSprite, specialBadgeSprite, legendaryBadgeSprite);
        for (var i = 0; i < count; i++)
            Figure().Size(12).Under(crewRarityContainer).SceneObject.SetImageSprite(sprite, nativeSize: true);
    }

    /// <summary>Special and legendary have a badge of their own; the others one plain badge more than their rank.</summary>
    public static (SpriteDesign? Sprite, int Count) BadgesOf(
        Rarity rarity,
        SpriteDesign? normal,
        SpriteDesign? special,
        SpriteDesign? legendary
    ) =>
        rarity switch
        {
            Rarity.Special => (special, 1),
            Rarity.Legendary => (legendary, 1),
            Rarity.None => (normal, 0),
            _ => (normal, (int)rarity + 1),
        };

    /// <summary>
    /// Run by the animator when the "Show" clip starts.
    /// </summary>
    public void ShowEffect() => glowEffect.SetActive(true);

    protected override void OnCreated()
    {
        normalBadgeSprite = SpriteManager.GetSpriteByKey("CharacterRarityLevelIcon");
        specialBadgeSprite = SpriteManager.GetSpriteByKey("CharacterRarityLevelIcon_2");
        legendaryBadgeSprite = SpriteManager.GetSpriteByKey("LegendaryCharactersBadge");
    }

    [Template("BattlePass/BPRewardCollectPanel")]
    private void BuildView()
    {
        Root(this)
            .With(
                Dimmer(),
                Box(
                        Rays(220),
                        Figure(Sprite.Glow).Tint(Tone.Amber.Ink(3).WithAlpha(0.6f)).Size(180).At(TextAlignment.Center)
                    )
                    .Size(220)
                    .At(TextAlignment.Center, 0, 20)
                    .As(out glowEffect),
                Box().Named("CrewInfo").Size(120).At(TextAlignment.Center, 0, 10).As(out crewInfoPanel),
                Box(Figure().Fill().As(out itemImage))
                    .Named("ItemInfo")
                    .Size(96)
                    .At(TextAlignment.Center, 0, 20)
                    .As(out itemInfoPanel),
                Column(
                        Label("Reward Collected!", TextStyle.Heading).Centered(),
                        Label("", TextStyle.Title).Centered().As(out rewardNameText),
                        Row().Gap(1).Centered().Height(12).As(out crewRarityContainer)
                    )
                    .Gap(2)
                    .Width(260)
                    .At(TextAlignment.Bottom, 0, 28)
            )
            .Named("RewardCollectPanel")
            .Backdrop(Color.Clear);
        // This has to follow the tree above, which assigns glowEffect. The clip grows the glow
        // from 0.4 to its full size, and OutBack carries it slightly past that before it settles.
        SceneObject
            .AddComponent<Animator>()
            .Add("Show", 0.6f)
            .Scale(glowEffect.Transform, 0.4f, 1, Ease.OutBack)
            .AtStart(ShowEffect);
    }
}
