/*
 * Draws one tile of a sale and answers taps on it. View builds the tile and fixes its `type`;
 * SetUpSalePanel then draws it either from a promotion or, when that is null, from the live sale
 * settings. It also stores the promotion, which ShowSaleItemInfo later checks: a promotion's tile
 * opens the bank, while any other explains itself from the settings as they are at the tap. Glint
 * and reward point amounts of a live sale come from the one pack that its mask names, through
 * PackIndex and PackGlint.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One tile of the sale box: the good on sale, the Glint a pack brings, or its reward points; each explains itself.</summary>
public sealed class SaleItemPanel : Component
{
    public enum PanelType
    {
        SaleItem,
        Glint,
        Laurels,
    }

    private static readonly Color Mint = Color.FromRgb(0x7affb9);

    private const float SlotSize = 32;
    private const float SlotInset = 3;

    /// <summary>The inside of the tile's socket, which a picture at its own size may not outgrow.</summary>
    private const float IconRoom = SlotSize - 2 * SlotInset;

    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel text = null!;

    /// <summary>
    /// Null is allowed: the tile then shows no rarity icons.
    /// </summary>
    public Transform? rarityPanel;
    public Color textColour = Color.White;
    /// <summary>
    /// View sets this before the tile is used; both the drawing and the tap handler switch on it.
    /// </summary>
    public PanelType type;
    public VWPromotionDesign? promotionDesign;

    /// <summary>
    /// Read from the settings at each use, so a tap sees the sale of that moment, not the one the
    /// tile was drawn from.
    /// </summary>
    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    /// <summary>
    /// Copies the dictionary's values at each read. A pack's index is its place in the dictionary's
    /// enumeration order, so the order of entries there must match the bits of the sale mask.
    /// </summary>
    private static IReadOnlyList<int> PackAmounts => [.. BankMenuPanel.glintPackAmountsDict.Values];

    /// <summary>The pack that a sale's mask names, or none when it names several (the first bit among others).</summary>
    public static int? PackIndex(int mask)
    {
        // A mask of 1 gives pack 0, while 9 (bits 0 and 3) gives none.
        if ((mask & 1) != 0 && mask != 1)
            return null;
        // The logarithm is cut to the highest set bit: 8 gives 3. Zero and negative masks name no
        // pack and must not reach Log2.
        return mask <= 0 ? null : (int)Math.Log2(mask);
    }

    /// <summary>The Glint of the pack that the mask names; 0 beyond the packs.</summary>
    public static int PackGlint(int index) => index < PackAmounts.Count ? PackAmounts[Math.Max(0, index)] : 0;

    public void SetUpSalePanel(int saleCount, VWPromotionDesign? promotion)
    {
        promotionDesign = promotion;
        // Resets the tint but keeps the current alpha.
        icon.Color = Color.White.WithAlpha(icon.Color.A);
        // Hidden on every set-up, so icons from an earlier character do not linger; only
        // ShowRarity brings the row back.
        rarityPanel?.SetActive(false);
        switch (type)
        {
            case PanelType.Glint:
                SetUpGlint(saleCount, promotion);
                break;
            case PanelType.Laurels:
                SetUpLaurels(saleCount, promotion);
                break;
            // The guard sends a sale item without a promotion on to the default case, which draws
            // it from the live sale.
            case PanelType.SaleItem when promotion is not null:
                text.Text = promotion.Title;
                ShowIcon(promotion.IconSprite);
                break;
            default:
                SetUpSaleItem();
                break;
        }
    }

    public void ShowSaleItemInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (promotionDesign is not null)
        {
            GameController.CurrentUIManager?.OpenMenuPanel("BankMenuPanel");
            return;
        }
        var sale = Sale;
        switch (type)
        {
            // When the mask names no single pack there is no amount to state, and the tap does no
            // more than sound.
            case PanelType.Laurels when PackIndex(sale.SaleItemMask) is { } index:
                // Multiplied before dividing, as integer division drops the fraction: 1200 Glint
                // at a setting of 150 gives 180000 / 10000 = 18 points. SetUpLaurels uses the same
                // formula, and the two must agree for the alert to match the tile.
                ShowBonus(
                    PackGlint(index) * SettingsManager.Instance.settings.RewardPointPercentage / 10000,
                    "Reward Points",
                    "Tour_Point_Icon"
                );
                break;
            // A Bonus sale is left out because SetUpGlint hides this tile for it.
            case PanelType.Glint when sale.SaleType != SaleType.Bonus && PackIndex(sale.SaleItemMask) is { } index:
                ShowBonus(PackGlint(index), "Glint", "iconCash");
                break;
            case PanelType.SaleItem:
                ShowSaleGood(sale);
                break;
        }
    }

    /// <summary>
    /// The caption is emptied first, so that the early return for several sales, or for a mask
    /// without a single pack, leaves the icon alone with no amount. A promotion gives the quantity
    /// of its first Glint reward, or 0 when it has none.
    /// </summary>
    private void SetUpGlint(int saleCount, VWPromotionDesign? promotion)
    {
        (text.Color, text.Text) = (Mint, "");
        ShowIcon(SpriteManager.GetSpriteByKey("iconCash"));
        int amount;
        if (promotion is not null)
            amount =
                promotion.Rewards.FirstOrDefault(reward => reward.resourceType == CurrencyType.Glint)?.quantity ?? 0;
        else if (Sale.SaleType == SaleType.Bonus)
        {
            // A Bonus sale raises the value of purchases by a percentage, so there is no fixed
            // amount of Glint to show.
            SceneObject.SetActive(false);
            return;
        }
        else if (saleCount != 1 || PackIndex(Sale.SaleItemMask) is not { } index)
            return;
        else
            amount = PackGlint(index);
        text.Text = string.Create(CultureInfo.InvariantCulture, $"{amount} {"Glint".Translate()}");
    }

    /// <summary>
    /// Works like SetUpGlint, but takes the first reward of either point currency from a promotion,
    /// and otherwise derives the points from the pack's Glint. It has no special case for a Bonus
    /// sale.
    /// </summary>
    private void SetUpLaurels(int saleCount, VWPromotionDesign? promotion)
    {
        (text.Color, text.Text) = (Color.White, "");
        ShowIcon(SpriteManager.GetSpriteByKey("Tour_Point_Icon"));
        int amount;
        if (promotion is not null)
            amount =
                promotion
                    .Rewards.FirstOrDefault(reward =>
                        reward.resourceType is CurrencyType.Points or CurrencyType.PurchasePoints
                    )
                    ?.quantity
                ?? 0;
        else if (saleCount != 1 || PackIndex(Sale.SaleItemMask) is not { } index)
            return;
        else
            amount = PackGlint(index) * SettingsManager.Instance.settings.RewardPointPercentage / 10000;
        text.Text = string.Create(CultureInfo.InvariantCulture, $"{amount} {"Reward Points".Translate()}");
    }

    private void SetUpSaleItem()
    {
        var sale = Sale;
        // SaleArgument changes meaning with the sale type: a design's ID for characters, rooms and
        // items, a percentage for Bonus. When the design is not found no case matches, and the
        // tile keeps the text and picture it had.
        switch (sale.SaleType)
        {
            case SaleType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(sale.SaleArgument) is { } crew:
                (text.Color, text.Text) = (crew.Rarity.RarityColor(), crew.CharacterDesignName);
                ShowIcon(crew.ProfileSprite);
                ShowRarity(crew.Rarity);
                break;
            case SaleType.Bonus:
                text.Color = Mint;
                text.Text = $"{sale.SaleArgument.ToGlintObject().GetRewardName()} + {sale.SaleArgument}%";
                icon.SetImageSprite(SpriteManager.GetSpriteByKey("GlintProfile"));
                break;
            case SaleType.Room when RoomManager.Instance.GetRoomDesignById(sale.SaleArgument) is { } room:
                text.Color = Color.White;
                ShowIcon(room.InteriorSprite);
                text.Text = $"{room.RoomName} x {sale.SaleQuantity}";
                break;
            case SaleType.Item when ItemManager.Instance.GetItemDesignByID(sale.SaleArgument) is { } item:
                // Items 2 and 3 have colours of their own; other items take that of their rarity.
                text.Color = sale.SaleArgument switch
                {
                    2 => Color.FromRgb(0xaf4696),
                    3 => Color.FromRgb(0x14bddf),
                    _ => item.Rarity.RarityColor(),
                };
                text.Text = $"{item.ItemDesignName} x {sale.SaleQuantity}";
                // An item's name is given the whole width of the row of tiles, as it may be long.
                if (Transform.Parent is { } row)
                    text.Transform.Width = row.Width;
                // The logo is preferred only when it is a different sprite from the item's image;
                // with no logo, or the same sprite, the image is used.
                ShowIcon(
                    item.LogoSprite is { } logo && logo.SpriteId != item.ImageSprite?.SpriteId ? logo : item.ImageSprite
                );
                break;
        }
    }

    /// <summary>The picture at its own size in the middle of the tile's socket.</summary>
    private void ShowIcon(SpriteDesign? sprite)
    {
        // Without a sprite the previous picture stays.
        if (sprite is null)
            return;
        icon.SetImageSprite(sprite, nativeSize: true);
    }

    private void ShowRarity(Rarity rarity)
    {
        if (rarityPanel is null)
            return;
        // The tile can be set up more than once, so old icons are removed before new ones are
        // added.
        SharedManager.DestroyAllChildObjects(rarityPanel);
        // Special and Legendary get a single badge of their own. Other rarities repeat one icon,
        // one more than the enum's number: a value of 2 gives three icons.
        var (key, count) = rarity switch
        {
            Rarity.Special => ("CharacterRarityLevelIcon_2", 1),
            Rarity.Legendary => ("LegendaryCharactersBadge", 1),
            _ => ("CharacterRarityLevelIcon", (int)rarity + 1),
        };
        for (var i = 0; i < count; i++)
            rarityPanel
                .SceneObject.AddPart("GenericCenterObject")
                .SetImageSprite(SpriteManager.GetSpriteByKey(key), nativeSize: true);
        rarityPanel.SetActive(true);
    }

    /// <summary>
    /// The sentence is translated before the values go in, so a translation has to keep both
    /// placeholders: {0} for the amount and {1} for the currency.
    /// </summary>
    private static void ShowBonus(int amount, string currency, string sprite) =>
        AlertController.ShowAlert(
            "Special Sale".Translate(),
            string.Format(
                CultureInfo.InvariantCulture,
                "You will receive a bonus of {0} {1} upon purchase of valid glint packs.".Translate(),
                $"<color=yellow>{amount}</color>",
                $"<color=lime>{currency.Translate()}</color>"
            ),
            sprite: SpriteManager.GetSpriteByKey(sprite)
        );

    /// <summary>
    /// Mirrors the sale types of SetUpSaleItem: characters and rooms open their own info window,
    /// items use the shared item panel, and a Bonus is explained in an alert.
    /// </summary>
    private static void ShowSaleGood(LiveOps sale)
    {
        var root = GameController.CurrentSceneController?.GetMenuPanel().Transform;
        switch (sale.SaleType)
        {
            case SaleType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(sale.SaleArgument) is { } crew:
                if (
                    MenuPanelController
                        .CreateMenuPanel("CharacterInfoPopupPanel", root)
                        ?.GetComponent<CharacterInfoPopupPanel>() is
                    { } crewInfo
                )
                {
                    // The window is activated and given its design before ShowMenu presents it, so
                    // it does not appear without content. The room window below follows the same
                    // order.
                    crewInfo.SetActive(true);
                    crewInfo.UpdateCharacterInfo(crew);
                    crewInfo.ShowMenu();
                }
                break;
            case SaleType.Bonus:
                AlertController.ShowAlert(
                    "Special Sale".Translate(),
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "You will receive {0}% increase in value of valid glint pack purchases.".Translate(),
                        $"<color=yellow>{sale.SaleArgument}</color>"
                    ),
                    sprite: SpriteManager.GetSpriteByKey("iconCash")
                );
                break;
            case SaleType.Room when RoomManager.Instance.GetRoomDesignById(sale.SaleArgument) is { } room:
                if (
                    MenuPanelController
                        .CreateMenuPanel("RoomInfoPopupPanel", root)
                        ?.GetComponent<RoomInfoPopupPanel>() is
                    { } roomInfo
                )
                {
                    roomInfo.SetActive(true);
                    roomInfo.UpdateRoomInfo(room, null);
                    roomInfo.ShowMenu();
                }
                break;
            case SaleType.Item:
                SharedManager.ShowItemInfoPanel(ItemManager.Instance.GetItemDesignByID(sale.SaleArgument), null, "");
                break;
        }
    }

    /// <summary>
    /// Makes the tile's view and hands out its component. The caption and picture stay empty until
    /// the caller runs SetUpSalePanel on `tile`.
    /// </summary>
    public static View View(PanelType kind, out SaleItemPanel tile)
    {
        // The rarity row starts hidden, as only a character on sale uses it.
        var view = Column(
                Slot(SlotSize, Tone.Amber).ContentAs(out Image picture),
                Label("", TextStyle.Small with { Bold = true }).Centered().As(out TextLabel caption),
                Row().Gap(1).Height(8).Centered().Hidden().As(out Transform rarity)
            )
            .Gap(2)
            .Width(96)
            .Add(out tile);
        var made = tile;
        (made.icon, made.text, made.rarityPanel, made.type) = (picture, caption, rarity, kind);
        // The name comes from the kind, such as "GlintTile", so renaming a PanelType member
        // renames the view too.
        return view.OnClick(made.ShowSaleItemInfo).Named($"{kind}Tile");
    }
}
