using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A row of an activity's design set, with its reward text read once and its pictures looked up once.</summary>
public abstract class ActivityRow : IActivityDesign
{
    private readonly ActivitySprite iconSprite = new();
    private readonly ActivitySprite purchaseSprite = new();
    private string? rewardString;

    /// <summary>The rewards as "|"-separated entries. Setting it reads <see cref="Rewards"/>, leaving out empty entries.</summary>
    public string? RewardString
    {
        get => rewardString;
        set
        {
            rewardString = value;
            Rewards = SharedManager.ParseRewardStrings(value);
        }
    }

    [JsonIgnore]
    public VWResourceGroup[] Rewards { get; private set; } = [];

    public string? IconSpriteID;
    public string? PurchaseSpriteId;

    [JsonIgnore]
    public SpriteDesign? IconSprite => iconSprite.For(IconSpriteID);

    [JsonIgnore]
    public SpriteDesign? PurchaseSprite => purchaseSprite.For(PurchaseSpriteId);

    [JsonIgnore]
    public virtual IEnumerable<SpriteDesign?> ShownSprites => [IconSprite, PurchaseSprite];

    [JsonIgnore]
    public virtual IEnumerable<VWResourceGroup> ShownRewards => Rewards;
}
