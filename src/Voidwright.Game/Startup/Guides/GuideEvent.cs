/*
 * Names the controls that guides wait for, numbered in order of declaration; GuideHandler compares
 * those numbers, so moving a member can change which step it returns.
 */
namespace Voidwright.Game;

/// <summary>The controls that a guide can point at.</summary>
public enum GuideEvent
{
    None,
    ShopButtonClicked,
    ShopRoomCategoryClicked,
    ShopCrewCategoryClicked,
    ShopShipCategoryClicked,
    ShopItemClicked,
    ShopItemBuyButtonClicked,
    LadderButtonClicked,
    AchievementGuideButtonClicked,
    RoomSelected,
    CrewSelected,
    ProfileButtonClicked,
    ProfileUpgradeButtonClicked,
    ShopUpgradeButtonClicked,
    End,
    MissionButtonClicked,
    PVPButtonClicked,
    LadderAchievementButtonClicked,
}
