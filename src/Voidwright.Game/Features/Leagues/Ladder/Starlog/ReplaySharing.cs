/*
 * Holds the friend filter, the message text, the opening of the friend window and the closing
 * report, so that both ways of sharing a replay treat them alike.
 */
namespace Voidwright.Game;

/// <summary>What sharing a replay with the fleet and with a friend have in common.</summary>
internal static class ReplaySharing
{
    public static bool MayReceive(VWFriend friend) =>
        friend.FriendType is not (FriendType.Ignore or FriendType.Approval or FriendType.Abuse);

    public static string MessageFor(VWBattle battle) =>
        $"{battle.AttackingShipName} {"VS".Translate()} {battle.DefendingShipName}";

    /// <summary>
    /// The battle is handed over in the window's callback, because the tab that needs it exists
    /// only with the window.
    /// </summary>
    public static void OpenFriendWindow(VWBattle? battle) =>
        GameController.CurrentUIManager?.OpenMenuPanel(
            "shareReplayFriendPanel",
            window => window.RequireComponent<ShareReplayFriendPanel>().friendsTab.selectedReplay = battle
        );

    /// <returns>Whether the replay was shared.</returns>
    public static bool Report(VWServerMessage? error, string successText)
    {
        // Both callers put up a wait panel before sending, and it must go whatever the answer. A
        // null error means success.
        AlertController.HideWaitPanel();
        if (error is null)
            AlertController.ShowAlert("Replay Shared".Translate(), successText);
        else
            LadderMenus.ShowOops(error.Message);
        return error is null;
    }
}
