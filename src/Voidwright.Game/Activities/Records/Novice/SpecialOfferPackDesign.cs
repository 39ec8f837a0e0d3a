using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A pack offered on one novice day, for Glint or for money.</summary>
public sealed class SpecialOfferPackDesign : ActivityRow
{
    public string? Reg7SpecialOfferPackDesignID;
    public string? Title;

    /// <summary>In Glint when there is no promotion, else in yuan.</summary>
    public int Price;
    public int day;

    /// <summary>0 for Glint; otherwise the promotion bought with money.</summary>
    public int PromotionId;

    /// <summary>1 can be bought, 2 cannot, 3 bought.</summary>
    public int state;
    public string? BackgroundSpriteId;
    private readonly ActivitySprite backgroundSprite = new();

    [JsonIgnore]
    public SpriteDesign? BackgroundSprite => backgroundSprite.For(BackgroundSpriteId);

    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [IconSprite, BackgroundSprite];
}
