namespace Voidwright.Content;

/// <summary>The columns that every item design fills in the same way.</summary>
internal static class ItemDesigns
{
    public const int IconSize = 24;

    /// <summary>Goods that can be sold, given away and won.</summary>
    public const ItemFlags Loot =
        ItemFlags.AllowTrading
        | ItemFlags.Giftable
        | ItemFlags.PvpReward
        | ItemFlags.MissionReward
        | ItemFlags.DropshipReward;

    /// <summary>An item that is worth <paramref name="glint"/>.</summary>
    public static ItemRow Make(
        int id,
        string slug,
        string name,
        Rarity rarity,
        int glint,
        string description,
        int width = IconSize,
        int height = IconSize
    )
    {
        var picture = new SpriteRef($"item.{slug}", width, height);
        return new()
        {
            Id = id,
            RootItemDesignId = id,
            ItemDesignKey = slug,
            ItemDesignName = name,
            ItemDesignNameEN = name,
            ItemDesignDescription = description,
            Rarity = rarity,
            MarketPrice = glint,
            OurPrice = glint,
            FairPrice = glint,
            ImageSpriteId = picture,
            LogoSpriteId = picture,
        };
    }
}
