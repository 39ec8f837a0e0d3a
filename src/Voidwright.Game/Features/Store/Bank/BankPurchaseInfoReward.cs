/*
 * Draws one row of an offer's contents: the picture or crew figure, the name in its rarity color
 * and the quantity. SetReward stores the reward and the gift flag, and UpdateUI redraws the whole
 * row from those two fields, so it can be run again after either changes. A tap on the row opens
 * the information panel for the stored reward. Until a reward is set, UpdateUI leaves the view as
 * it is and a tap only makes its sound.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One thing that an offer gives: its picture, with rarity badges for crew, its name and how many.</summary>
public sealed class BankPurchaseInfoReward : Component
{
    [Wired]
    public Image profileImage = null!;

    [Wired]
    public SceneObject badgePanel = null!;

    [Wired]
    public TextLabel nameText = null!;

    [Wired]
    public TextLabel quantityText = null!;

    public VWResourceGroup? reward;
    public bool isFleetGift;

    public void SetReward(VWResourceGroup newReward, bool fleetGift)
    {
        (reward, isFleetGift) = (newReward, fleetGift);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (reward is null)
            return;
        // A crew figure is built as a child of the picture, so without this a second call would
        // stack a new figure on the old one.
        SharedManager.DestroyAllChildObjects(profileImage.Transform);
        badgePanel.SetActive(false);
        if (CrewDesignOf(reward) is { } crew)
        {
            profileImage.Enabled = false;
            ShowStandingCrew(crew);
            ShowBadges(crew.Rarity);
        }
        else if (reward.resourceType is not (CurrencyType.Character or CurrencyType.CharacterId))
        {
            // Switched on again because a crew reward shown earlier in the same row turns the
            // image off.
            profileImage.Enabled = true;
            profileImage.SetImageSprite(reward.GetProfileSpriteForReward());
        }

        var name = reward.GetRewardName();
        nameText.Text = isFleetGift ? $"{"Gifts for Fleet".Translate()}: {name}" : name;
        nameText.Color = reward.GetRarityColor();
        quantityText.Text = string.Create(CultureInfo.InvariantCulture, $"x{reward.quantity}");
    }

    public void ShowInfoMenu()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (reward is not null)
            SharedManager.ShowInfoPanel(reward);
    }

    /// <summary>A new recruit of the design, standing still on its standing sprites and deaf to the pointer.</summary>
    private void ShowStandingCrew(CharacterDesign crew)
    {
        var record = CrewMenus.LevelOneRecruit<VWCharacter>(crew);
        var figure = CrewMenus.ShowStillFigure(profileImage.Transform, record, scale: 1);
        figure.Transform.LocalPosition = Vector3.Zero;
        // The height is the sum of the standing sprites, and a part without one counts as 0:
        // sprites of 10, 14 and 8 give a figure 25 wide and 32 high.
        var height = figure.parts.Sum(part => part.VWCharacterPart?.StandardSprite?.Height ?? 0);
        figure.Transform.Size = new(25, height);
    }

    /// <summary>
    /// Character carries a design's id, while CharacterId names one crew member, looked up aboard
    /// the player's own ship. The second gives null when there is no ship or the member is not on
    /// it.
    /// </summary>
    private static CharacterDesign? CrewDesignOf(VWResourceGroup reward) =>
        reward.resourceType switch
        {
            CurrencyType.Character => CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId),
            CurrencyType.CharacterId => ShipManager
                .Instance.PlayerShip?.GetCharacterbyCharacterId(reward.resourceId)
                ?.CharacterDesign,
            _ => null,
        };

    private void ShowBadges(Rarity rarity)
    {
        badgePanel.SetActive(true);
        SharedManager.DestroyAllChildObjects(badgePanel.Transform);
        // Special and Legendary show one badge of their own. Any other rarity repeats the common
        // icon by its enum number plus one, so number 2 shows three badges; renumbering the enum
        // would change the count.
        var (key, count) = rarity switch
        {
            Rarity.Special => ("CharacterRarityLevelIcon_2", 1),
            Rarity.Legendary => ("LegendaryCharactersBadge", 1),
            _ => ("CharacterRarityLevelIcon", (int)rarity + 1),
        };
        for (var i = 0; i < count; i++)
            new SceneObject("Badge", badgePanel.Transform)
                .AddComponent<Image>()
                .SetImageSprite(SpriteManager.GetSpriteByKey(key), nativeSize: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                // Room inside the slot's frame for the large pictures at their own size: the Glint heap is 48 by 40.
                Slot(60).With(Figure().Fill(3).As(out profileImage)),
                Column(Label("", TextStyle.Strong).As(out nameText), Row().Gap(1).Height(8).Hidden().As(out badgePanel))
                    .Gap(1)
                    .Grow(),
                Label("", TextStyle.Heading).As(out quantityText)
            )
            .Pad(4, 2)
            .Gap(6)
            .OnClick(ShowInfoMenu);
}
