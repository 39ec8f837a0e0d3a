namespace Voidwright.Game;

/// <summary>Puts into words what comes free with a purchase of Glint today.</summary>
public static class SaleOffer
{
    private const string OnAnyPack = "{0} on purchase of any valid pack!";
    private const string ToTheFleet = "{0} to your Fleet on purchase of any valid pack!";

    /// <summary>A captain who has never paid gets an offer of their own in their first two days.</summary>
    private static bool IsNewPlayer =>
        UserManager.Instance.user is { UserType: not UserType.UserTypePaying } user
        && (SharedManager.CurrentTime() - user.CreationDate).TotalSeconds < Configuration.NEW_PLAYER_TIME_INTERVAL;

    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    /// <summary>The short form, for the resource bar.</summary>
    /// <returns>Null for a gift to the fleet of a captain who is in none: there is nothing new to say to them.</returns>
    public static string? Headline()
    {
        if (IsNewPlayer)
            return $" {"48 Hour Sale:".Translate()} {"10% Free Glint on first purchase!".Translate()}";
        var offer = Sale.SaleType switch
        {
            SaleType.None => "",
            SaleType.Character or SaleType.Room or SaleType.Item => Fill("Free {0} on purchase", GiftName()),
            SaleType.FleetGift when UserManager.Instance.user.AllianceId == 0 => null,
            SaleType.FleetGift => FleetGiftHeadline(),
            _ => Fill(
                "{0}% Free {1} on purchase",
                Sale.SaleArgument,
                Sale.SaleArgument.ToGlintObject().GetRewardName()
            ),
        };
        return offer is null or "" ? offer : $"{"On Sale:".Translate()} {offer}";
    }

    /// <summary>
    /// The fleet's gift is an item. A reward text, where there is one, gives the item and how many for the smallest
    /// purchase, though it is still named as an item.
    /// </summary>
    private static string FleetGiftHeadline()
    {
        var (id, quantity) = FleetReward() is { } reward
            ? (reward.resourceId, reward.quantity)
            : (Sale.SaleArgument, Sale.SaleQuantity);
        var name = new VWResourceGroup(CurrencyType.Item, quantity) { resourceId = id }.GetRewardName();
        var offer = string.Format(CultureInfo.InvariantCulture, ToTheFleet, Yellow(Fill("Free {0}", name)));

        // A translation may still ask for the quantity and the name; braces that ask for nothing stay as they are.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, offer, quantity, name);
        }
        catch (FormatException)
        {
            return offer;
        }
    }

    /// <summary>The long form with its picture, or null when there is nothing to announce.</summary>
    public static (string Text, SpriteDesign? Icon)? Banner()
    {
        if (IsNewPlayer)
            return Announce(
                "{0} on first purchase of any valid pack!",
                "10% Free Glint".Translate(),
                SpriteManager.GetSpriteByKey("iconCash")
            );

        var item = ItemManager.Instance.GetItemDesignByID(Sale.SaleArgument);
        var glint = Sale.SaleArgument.ToGlintObject();
        return Sale.SaleType switch
        {
            SaleType.FleetGift when FleetReward() is { } reward => Announce(
                ToTheFleet,
                Fill("Free {0}", reward.GetRewardName()),
                reward.GetSpriteForReward()
            ),
            SaleType.FleetGift or SaleType.Character or SaleType.Room or SaleType.Item when GiftName() is null => null,
            SaleType.FleetGift => Announce(
                ToTheFleet,
                Fill("{0} Free {1}", Sale.SaleQuantity, GiftName()),
                item?.ImageSprite
            ),
            SaleType.Item => Announce(OnAnyPack, Fill("Free {0}", GiftName()), item?.ImageSprite),
            SaleType.Character or SaleType.Room => Announce(OnAnyPack, Fill("Free {0}", GiftName()), null),
            _ when Sale.SaleArgument == 0 => null,
            _ => Announce(
                OnAnyPack,
                Fill("{0}% Free {1}", Sale.SaleArgument, glint.GetRewardName()),
                glint.GetSpriteForReward()
            ),
        };

        static (string, SpriteDesign?) Announce(string frame, string offer, SpriteDesign? icon) =>
            (Fill(frame, Yellow(offer)), icon);
    }

    private static string? GiftName() =>
        Sale.SaleType switch
        {
            SaleType.Character => CharacterManager
                .Instance.GetCharacterDesignByID(Sale.SaleArgument)
                ?.CharacterDesignName,
            SaleType.Room => RoomManager.Instance.GetRoomDesignById(Sale.SaleArgument)?.RoomName,
            _ => ItemManager.Instance.GetItemDesignByID(Sale.SaleArgument)?.ItemDesignName,
        };

    /// <summary>What the fleet gets for the smallest purchase.</summary>
    private static VWResourceGroup? FleetReward() =>
        string.IsNullOrWhiteSpace(Sale.SaleRewardString)
            ? null
            : SharedManager
                .ParseRewardStrings(
                    SharedExpressionHelper.ReplaceFunction(Sale.SaleRewardString, Constant.FleetGiftVariable, 1)
                )
                .FirstOrDefault();

    private static string Fill(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, key.Translate(), values);

    private static string Yellow(string text) => $"<color=yellow>{text}</color>";
}
