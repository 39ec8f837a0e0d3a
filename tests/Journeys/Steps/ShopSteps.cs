namespace Voidwright.Journeys;

/// <summary>The ways into the shops and into a room's profile.</summary>
public static class ShopSteps
{
    /// <summary>Opens the shop and then one of its departments, by its caption.</summary>
    public static void OpenShop(this Player player, string department)
    {
        player.Click("Shop");
        player.Click(department.In("ShopMenuPanel"));
        player.Wait(0.6f);
    }

    public static VWRoom OpenRoomProfile(this Player player, int rootDesignId)
    {
        var room = player.RoomOf(rootDesignId).Room!;
        player.SelectRoom(room.RoomId);
        player.Click(MainSceneUIManager.Instance!.SelectionMenu.roomUpgradeButton);
        player.WaitFor("Profile".In("RoomMenuPanel"));
        player.Wait(0.3f);
        return room;
    }
}
