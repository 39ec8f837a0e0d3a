namespace Voidwright.Game;

/// <summary>The pictures and colours that the season pass's cards share, one set for each track.</summary>
internal static class CardLooks
{
    public static readonly Color FreeColor = Tone.Teal.Ink(2);
    public static readonly Color VipColor = Tone.Amber.Ink(2);
    public static readonly Color PointColorUnlock = Tone.Amber.Ink(3);
    public static readonly Color QuantityVipColor = Tone.Amber.Ink(0);

    public static Sprite? FreeFrame => Theme.Frame("CardTeal");
    public static Sprite? PremiumFrame => Theme.Frame("CardAmber");
    public static Sprite? FreeGlow => Theme.Frame("OutlineTeal");
    public static Sprite? VipGlow => Theme.Frame("OutlineAmber");
    public static Sprite? VipInactiveGlow => Theme.Frame("OutlineSteel");
    public static Sprite? FreeIcon => Glyph.Star.Sprite();
    public static Sprite? PremiumIcon => Glyph.Medal.Sprite();
    public static Sprite? StarFree => Glyph.Star.Sprite();
    public static Sprite? StarVip => Glyph.Star.Sprite();
    public static Sprite? CollectedTick => Glyph.Check.Sprite();
    public static Sprite? QuantityFree => Theme.Frame("BadgeTeal");
    public static Sprite? QuantityVip => Theme.Frame("BadgeAmber");

    public static bool IsVip => UserManager.Instance.user.UserSeason?.IsVIP == true;

    /// <summary>What the reward gives: the first entry of its argument, if any.</summary>
    public static VWResourceGroup? GiftOf(RewardDesign reward) =>
        SharedManager.ParseRewardStrings(reward.ArgumentString).FirstOrDefault();

    /// <summary>The rarity colour of the crew member or item that a reward gives, else that of the common.</summary>
    public static Color RarityColorOf(VWResourceGroup? gift) =>
        (
            gift?.resourceType switch
            {
                CurrencyType.Character => CharacterManager.Instance.GetCharacterDesignByID(gift.resourceId)?.Rarity,
                CurrencyType.Item => ItemManager.Instance.GetItemDesignByID(gift.resourceId)?.Rarity,
                _ => null,
            } ?? Rarity.Common
        ).RarityColor();

    /// <summary>The reward's own picture; a reward without one shows none.</summary>
    public static SpriteDesign? PictureOf(RewardDesign reward) => SpriteManager.Instance.GetSpriteById(reward.SpriteId);

    /// <summary>Fits the reward's picture to its holder, standing on the floor for crew, else centred.</summary>
    public static void ShowPicture(RewardDesign reward, VWResourceGroup? gift, Image image, Transform holder)
    {
        if (PictureOf(reward) is not { } design)
            return;
        var crew = gift?.resourceType == CurrencyType.Character;
        var rect = image.Transform;
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = crew ? new(0.5f, 0) : new(0.5f, 0.5f);
        image.SetImageSprite(design);
        var padding = Math.Clamp((reward.Metadata?.ImagePaddingPercent ?? 100) / 100f, 0, 1);
        var side = padding * ((crew ? holder.Height : holder.Width) - 10);
        // The picture keeps the proportions of its design, and of the sprite where the design gives no size.
        var (width, height) =
            design is { Width: > 0, Height: > 0 } ? ((float)design.Width, (float)design.Height)
            : image.Sprite.Exists() ? (image.Sprite.Width, image.Sprite.Height)
            : (1f, 1f);
        var aspect = width / height;
        rect.Size = new(side, side / aspect);
    }
}
