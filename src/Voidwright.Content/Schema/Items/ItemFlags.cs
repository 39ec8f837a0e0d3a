namespace Voidwright.Content;

/// <summary>Where an item comes from and what may be done with it.</summary>
[Flags]
public enum ItemFlags
{
    None = 0,
    AllowTrading = 1,
    DropshipReward = 2,
    ChallengeReward = 4,
    PvpReward = 8,
    InstantReward = 16,
    MissionReward = 32,
    Consumable = 64,
    AlignToTop = 128,
    AllowDonation = 256,
    Giftable = 512,
    UseOnCrew = 1024,
    RecyclingBuild = 2048,
    UsedItem = 4096,
    AllowManufacture = 8192,
    TaskPrize = 16384,
    UniqueContentReward = 32768,
    UseOnRoom = 65536,
    DontShowRewards = 131072,
}
