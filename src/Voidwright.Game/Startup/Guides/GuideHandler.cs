/*
 * Holds the ordered steps of one guide type and works out which follows a given event.
 * GuideController passes None to get the first step, then each event as it happens, until End
 * comes back. The furthest step handed out is remembered, so that asking again does not restart
 * the guide.
 */
namespace Voidwright.Game;

using static GuideEvent;

/// <summary>The steps of one running guide, and how far the player has come.</summary>
public sealed class GuideHandler
{
    private readonly GuideEvent[] guideEvents;
    private GuideEvent lastGuideEvent;

    public GuideHandler(GuideType guideType)
    {
        GuideType = guideType;
        guideEvents = guideType switch
        {
            GuideType.BuyRoom =>
            [
                ShopButtonClicked,
                ShopRoomCategoryClicked,
                ShopItemClicked,
                ShopItemBuyButtonClicked,
            ],
            GuideType.BuyCharacter =>
            [
                ShopButtonClicked,
                ShopCrewCategoryClicked,
                ShopItemClicked,
                ShopItemBuyButtonClicked,
            ],
            GuideType.UpgradeRoom =>
            [
                RoomSelected,
                ProfileButtonClicked,
                ProfileUpgradeButtonClicked,
                ShopUpgradeButtonClicked,
            ],
            GuideType.UpgradeCharacter => [CrewSelected, ProfileButtonClicked, ProfileUpgradeButtonClicked],
            GuideType.BuyShip => [ShopButtonClicked, ShopShipCategoryClicked, ShopUpgradeButtonClicked],
            GuideType.PVP => [MissionButtonClicked, PVPButtonClicked],
            GuideType.StartGuide =>
            [
                LadderButtonClicked,
                LadderAchievementButtonClicked,
                AchievementGuideButtonClicked,
            ],
            _ => [],
        };

        if (guideType is GuideType.UpgradeRoom or GuideType.UpgradeCharacter)
            MainSceneController.Instance.OrNull()?.playerShipEntity.OrNull()?.AddGuideObjects();
    }

    public GuideType GuideType { get; }

    /// <summary>The step after this one. A guide never goes back to an event of a lower number.</summary>
    public GuideEvent GetNextEvent(GuideEvent guideEvent)
    {
        // A guide type without steps is over at once.
        if (guideEvents.Length == 0)
            return End;
        // None sent midway is below the stored step, so it returns that step unchanged.
        if (lastGuideEvent > guideEvent)
            return lastGuideEvent;

        // IndexOf gives -1 for None, so next is 0, the first step. For BuyShip, ShopButtonClicked
        // is at 0, so next is 1, ShopShipCategoryClicked.
        var next = Array.IndexOf(guideEvents, guideEvent) + 1;
        // Here 0 means an event foreign to this guide, which ends it just as its last step does.
        var isOver = guideEvent != None && (next == 0 || next == guideEvents.Length);
        return isOver ? End : lastGuideEvent = guideEvents[next];
    }
}
