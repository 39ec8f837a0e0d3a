/*
 * Turns a reward's type and id, or today's sale, into a name, a picture or an information panel.
 * The lookups at the end fetch the designs by id, and an unknown id leads to a fallback name, no
 * picture or no panel. Requests for information meet in ShowInformationOfObjectTypeCurrency, which
 * shows either a plain alert or a panel made through OpenPanel. OpenPanel creates the panel under
 * the current scene's menus, fills it and then shows it.
 */
namespace Voidwright.Game;

// The names, pictures and information panels of rewards.
public sealed partial class SharedManager
{
    /// <summary>
    /// The id means different things: for Character and Room it is a design's, while CharacterId
    /// and RoomId name a crew member or room aboard the player's ship. Those two therefore give the
    /// "Unknown" name when there is no ship or the id is not aboard. The currencies ignore the id,
    /// and a type not listed gives an empty string.
    /// </summary>
    public static string GetNameForCurrencyTypeAndId(CurrencyType type, int id) =>
        type switch
        {
            CurrencyType.Gas => "Gas".Translate(),
            CurrencyType.Mineral => "Minerals".Translate(),
            CurrencyType.Glint => "Glint".Translate(),
            CurrencyType.Supply => "Supplies".Translate(),
            CurrencyType.Points or CurrencyType.PurchasePoints => "Reward Points".Translate(),
            CurrencyType.Score => "Score".Translate(),
            CurrencyType.XP => "Xp".Translate(),
            CurrencyType.PassPoints => "Season Points".Translate(),
            CurrencyType.Item => ItemDesignOf(id)?.ItemDesignName ?? "Unknown Item".Translate(),
            CurrencyType.Character => CrewDesignOf(id)?.CharacterDesignName ?? "Unknown Crew".Translate(),
            CurrencyType.Room => RoomDesignOf(id)?.RoomName ?? "Unknown Room".Translate(),
            CurrencyType.Research => ResearchManager.Instance.GetResearchDesignById(id)?.ResearchName
                ?? "Unknown Research".Translate(),
            CurrencyType.Situation => SituationManager.Instance.GetSituationDesignById(id)?.SituationName
                ?? "Unknown Situation".Translate(),
            CurrencyType.CharacterId => ShipManager.Instance.PlayerShip?.GetCharacterbyCharacterId(id)?.CharacterName
                ?? "Unknown Crew".Translate(),
            CurrencyType.RoomId => ShipManager.Instance.PlayerShip?.GetRoomByRoomId(id)?.RoomName
                ?? "Unknown Room".Translate(),
            _ => "",
        };

    /// <summary>Opens whatever explains this kind of reward. A research has no such panel here.</summary>
    public static void ShowInfoPanel(VWResourceGroup reward)
    {
        if (reward.resourceType != CurrencyType.Research)
            ShowInformationOfObjectTypeCurrency(reward.resourceType, reward.resourceId);
    }

    /// <summary>Opens whatever explains this reward, as for its kind and id; nothing without a reward.</summary>
    public static void ShowInformationOf(VWResourceGroup? reward)
    {
        // Differs from ShowInfoPanel in that it accepts null and lets a research through, which
        // then opens an alert with its description.
        if (reward is not null)
            ShowInformationOfObjectTypeCurrency(reward.resourceType, reward.resourceId);
    }

    public static void ShowInformationOfObjectTypeCurrency(CurrencyType type, int id)
    {
        // The when clauses look up the design as part of the match, so an unknown id matches no
        // case and nothing opens. The same goes for types without a case, such as Supply or Score.
        switch (type)
        {
            case CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Item:
                // Gas and minerals have their id replaced by that of their item design, so the
                // caller's id does not matter for them. An item that is not found arrives as null,
                // which ShowItemInfoPanel ignores.
                ShowItemInfoPanel(ItemDesignOf(ItemDesignIdOf(type, id)));
                break;
            case CurrencyType.Glint:
                AlertController.ShowAlert("Glint".Translate(), "A currency used for trading in-game.".Translate());
                break;
            case CurrencyType.Points or CurrencyType.PurchasePoints:
                AlertController.ShowAlert(
                    "Reward Points".Translate(),
                    "A special currency obtained from tournament and promotion purchases.".Translate()
                );
                break;
            case CurrencyType.Character when CrewDesignOf(id) is { } crew:
                OpenPanel<CharacterInfoPopupPanel>("CharacterInfoPopupPanel", panel => panel.UpdateCharacterInfo(crew));
                break;
            case CurrencyType.Room when RoomDesignOf(id) is { } room:
                OpenPanel<RoomInfoPopupPanel>("RoomInfoPopupPanel", panel => panel.UpdateRoomInfo(room, null));
                break;
            case CurrencyType.Research when ResearchManager.Instance.GetResearchDesignById(id) is { } research:
                AlertController.ShowAlert(
                    $"{"Research".Translate()} - {research.ResearchName}",
                    research.ResearchDescription ?? "",
                    sprite: research.Sprite
                );
                break;
        }
    }

    /// <summary>
    /// A sale type without a match here, such as FleetGift, becomes Unknown, for which nothing
    /// opens. Bonus shows the Glint text whatever the id.
    /// </summary>
    public static void ShowInformationOfObjectTypeSale(SaleType type, int id) =>
        ShowInformationOfObjectTypeCurrency(
            type switch
            {
                SaleType.Character => CurrencyType.Character,
                SaleType.Bonus => CurrencyType.Glint,
                SaleType.Room => CurrencyType.Room,
                SaleType.Item => CurrencyType.Item,
                _ => CurrencyType.Unknown,
            },
            id
        );

    /// <summary>Opens an item's panel, with a button when an action is given.</summary>
    public static void ShowItemInfoPanel(ItemDesign? itemDesign, Action? action = null, string buttonText = "")
    {
        if (itemDesign is null)
            return;

        OpenPanel<BPItemInfoPanel>(
            "BattlePass/BPItemInfoPanel",
            panel =>
            {
                // Runs before the panel is shown, so the design is in place by the time ShowMenu
                // is called.
                panel.itemDesign = itemDesign;
                panel.SetActionButton(action, buttonText, "");
            }
        );
    }

    /// <summary>
    /// Types declared with a value above FireResistance share the Ability icon. This rests on the
    /// numeric order of the enum, so a new member's place decides which icon it gets.
    /// </summary>
    public static SpriteDesign? GetStatSpriteIconByEnhanceType(EnhancementType type) =>
        (type > EnhancementType.FireResistance ? EnhancementType.Ability : type).ToSpriteDesign();

    /// <summary>The picture of today's sale as the bank shows it.</summary>
    public static SpriteDesign? GetBankSaleDesign()
    {
        var sale = SettingsManager.Instance.liveOps;
        // Unlike GetCurrentSaleSprite, this has no picture for Bonus or FleetGift and returns
        // null. It also shows a room by its image, where the other method uses the logo.
        return sale.SaleType switch
        {
            SaleType.Character => CrewDesignOf(sale.SaleArgument)?.ProfileSprite,
            SaleType.Room => SpriteManager.Instance.GetSpriteById(RoomDesignOf(sale.SaleArgument)?.ImageSpriteId ?? 0),
            SaleType.Item => ItemDesignOf(sale.SaleArgument)?.ImageSprite,
            _ => null,
        };
    }

    /// <summary>The picture of what today's sale adds to a store product.</summary>
    public static SpriteDesign? GetCurrentSaleSprite(bool characterProfile, string productId)
    {
        var sale = SettingsManager.Instance.liveOps;
        // The order of the arms matters. A character takes the profile if asked for, and otherwise
        // the standard sprite of its first part, if it has any. A FleetGift with a reward string
        // is worked out for the product; one without falls through to the later arm and is shown
        // as the item in SaleArgument.
        return sale.SaleType switch
        {
            SaleType.Character when characterProfile => CrewDesignOf(sale.SaleArgument)?.ProfileSprite,
            SaleType.Character => CrewDesignOf(sale.SaleArgument)?.CharacterParts.FirstOrDefault()?.StandardSprite,
            SaleType.Bonus => SpriteManager.GetSpriteByKey("iconCash"),
            SaleType.Room => RoomDesignOf(sale.SaleArgument)?.LogoSprite,
            SaleType.FleetGift when !string.IsNullOrWhiteSpace(sale.SaleRewardString) => FleetGiftSprite(
                sale.SaleRewardString,
                productId
            ),
            SaleType.Item or SaleType.FleetGift => ItemDesignOf(sale.SaleArgument)?.ImageSprite,
            _ => null,
        };
    }

    /// <summary>
    /// The gift can depend on what the product costs, so the rounded price is put in place of the
    /// formula's variable before the rewards are parsed. The first reward stands for the whole
    /// gift: of three, the second and third are not pictured. If parsing gives no rewards, the
    /// unknown-item icon is used.
    /// </summary>
    private static SpriteDesign? FleetGiftSprite(string rewardFormula, string productId)
    {
        var price = PurchaseMaskHelper.GetRoundedCostForProductId(productId);
        return
            ParseRewardStrings(SharedExpressionHelper.ReplaceFunction(rewardFormula, Constant.FleetGiftVariable, price))
                is [var first, ..]
            ? first.GetSpriteForReward()
            : SpriteManager.GetSpriteByKey("unknown_Item_icon");
    }

    private static ItemDesign? ItemDesignOf(int id) => ItemManager.Instance.GetItemDesignByID(id);

    private static CharacterDesign? CrewDesignOf(int id) => CharacterManager.Instance.GetCharacterDesignByID(id);

    private static RoomDesign? RoomDesignOf(int id) => RoomManager.Instance.GetRoomDesignById(id);

    /// <summary>
    /// Makes, fills and shows a panel, in that order. When no panel can be made, fill is not called
    /// and the request ends without a message.
    /// </summary>
    internal static void OpenPanel<T>(string templateName, Action<T> fill)
        where T : MenuPanel
    {
        if (CreateActivePanel<T>(templateName) is not { } panel)
            return;

        fill(panel);
        panel.ShowMenu();
    }

    /// <summary>A new panel among the scene's menus, not yet shown. Null while menus may not open.</summary>
    internal static T? CreateActivePanel<T>(string templateName)
        where T : MenuPanel
    {
        // Without a scene controller or a menu parent the result is null, which callers must
        // expect.
        var parent = GameController.CurrentSceneController?.GetMenuPanel();
        var created = parent.Exists() ? MenuPanelController.CreateMenuPanel(templateName, parent.Transform) : null;
        // Activated before it is returned, so that the caller fills a panel that is already
        // active. Showing it with ShowMenu is left to the caller, as OpenPanel does.
        created?.SetActive(true);
        return created?.GetComponent<T>();
    }
}
