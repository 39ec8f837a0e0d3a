/*
 * Applies what the server pushes to a running client. ServerMessageReceived sorts messages by
 * ActivityType, and a model update carries XML that ParseMessageXML walks, handing each known
 * element to its own update method. Those methods change objects that other managers hold, such as
 * the player's rooms, the user, the galaxy markers and the battle list, and some then refresh
 * views that are open. Where the user, the ship or a view is null, its change is skipped.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Voidwright.Protocol;

namespace Voidwright.Game;

// What the server pushes to a running client as system messages.
public sealed partial class SettingsManager
{
    public static void ServerMessageReceived(VWMessage message, bool isPusher)
    {
        // Messages that arrive by another way change nothing here, whatever their type.
        if (!isPusher)
            return;

        // With null turned into an empty string, the comparison and the length test below need no
        // null check.
        var argument = message.ActivityArgument ?? "";
        switch (message.ActivityType)
        {
            case ActivityType.MembershipChanged:
                ApplyMembership(message.ToUserId, argument);
                break;
            // The argument is compared with the hash of this device's key. A login from this very
            // device matches no case and is ignored; any other argument, even an empty one, shows
            // the disconnect panel.
            case ActivityType.DeviceLogin when argument != UserManager.Md5Sum(UserManager.Instance.deviceKey):
                AlertController.ShowDisconnectPanel(
                    "Disconnected".Translate(),
                    message.MessageString ?? "",
                    "Reload".Translate()
                );
                break;
            case ActivityType.ReloadUserData:
                UserManager.Instance.GetCurrentUser(null);
                break;
            case ActivityType.ModelUpdate when message.MessageType == MessageType.System && argument.Length > 0:
                // Unescape runs before ParseMessageXML is entered and throws on a malformed
                // escape, so that method's own guard would not catch it. This outer guard does.
                Log.Guard(() => ParseMessageXML(Regex.Unescape(argument)));
                break;
        }
    }

    /// <summary>Applies the records of a model update in order. A fault is logged and leaves the earlier ones applied.</summary>
    public static void ParseMessageXML(string xml) =>
        Log.Guard(() =>
            ReplyWalk.Run(
                xml,
                element =>
                    UpdateFor(element.Name) is { } update ? ReplyWalk.Consume(element, update) : ReplyWalk.Step.Enter
            )
        );

    /// <summary>
    /// Null makes the walk enter the element instead of consuming it, so a known record inside an
    /// unknown wrapper is still reached. Names must match in exact case.
    /// </summary>
    private static Action<string>? UpdateFor(string element) =>
        element switch
        {
            "Room" => UpdateRoom,
            "User" => UpdateUser,
            "StarSystemMarkers" => UpdateSystemMarkers,
            "UserMarkers" => GalaxyManager.Instance.ParseUserMarkers,
            "UpdateBattleStarlog" => UpdateStarlog,
            _ => null,
        };

    private static void ApplyMembership(int toUserId, string membership)
    {
        if (UserManager.Instance.user is not { } user)
            return;

        if (user.Id == toUserId)
            user.AllianceMembership = AllianceManager.MembershipStringToEnum(membership);
        // Tests the membership that the user now has, whether or not this message changed it.
        if (user.AllianceMembership == AllianceMembership.None)
            AllianceManager.Instance.ResetCurrentAlliance();
    }

    /// <summary>
    /// Copies only the construction start; the rest of the received room is dropped. If the ship or
    /// the room is not found, nothing is assigned.
    /// </summary>
    private static void UpdateRoom(string xml)
    {
        if (VWObject.Deserialize<VWMainRoom>(xml) is { } update)
            ShipManager
                .Instance.PlayerShip?.GetRoomByRoomId(update.RoomId)
                ?.ConstructionStartDateString = update.ConstructionStartDateString;
    }

    private static void UpdateUser(string xml)
    {
        if (VWObject.Deserialize<VWUser>(xml) is not { } update)
            return;

        // A disabled account returns before the mapping below, so its data is not copied into the
        // current user. The game reloads from the alert's callback.
        if (update.UserType == UserType.UserTypeDisabled)
        {
            AlertController.ShowAlert(
                "Account Deletion".Translate(),
                "Your account has been successfully deleted!".Translate(),
                false,
                () => GameController.ReloadGame(true)
            );
            return;
        }

        BoostAdMenuPanel.boostServerUpdated = true;
        UserManager.Instance.user?.MapAllDataFromUser(update);
    }

    private static void UpdateSystemMarkers(string xml)
    {
        var markers = GalaxyManager.Instance.ParseSystemMarkers(xml, false);
        // The markers have been parsed by now even if no galaxy map is up; only a map that is
        // already initialized gets them drawn.
        if (GalaxySceneController.Instance.OrNull() is { galaxyMapInitialized: true } galaxy)
            galaxy.CreateAndUpdateMarkers(markers);
    }

    private static void UpdateStarlog(string xml)
    {
        var entry = InputLimits.LoadXml(xml);
        var battleId = SafeParse.IntParse(entry.Attribute("BattleId")?.Value ?? "");
        var outcome = entry.Attribute("OutcomeType")?.Value.WithoutBlanks() ?? "";
        // The name is parsed inside the loop, so an unknown outcome throws only when a battle
        // matches. The exception then also skips the panel refresh and the standing below.
        foreach (var battle in BattleManager.Instance.GetPvPBattleList().Where(battle => battle.BattleId == battleId))
            battle.OutcomeType = OutcomeByName(outcome);
        Scenes.Find<LadderMenuPanel>()?.UpdateStarlog();

        // The first child element, whatever its name, is read as the user's new standing. Without
        // a child the standing stays as it is.
        if (
            entry.Elements().FirstOrDefault() is { } standing
            && VWObject.Deserialize<VWUser>(standing.ToString()) is { } update
        )
            UpdateStanding(update);
    }

    /// <summary>An outcome read by its name alone: a number or a list of names would parse too, to no outcome.</summary>
    private static OutcomeType OutcomeByName(string name) =>
        Enum.GetNames<OutcomeType>().Contains(name)
            ? Enum.Parse<OutcomeType>(name)
            : throw new FormatException($"\"{name}\" is no battle outcome.");

    /// <summary>
    /// Takes over just the trophies, the alliance score and the update date, because the record is
    /// not mapped as a whole as it is in UpdateUser.
    /// </summary>
    private static void UpdateStanding(VWUser update)
    {
        if (UserManager.Instance.user is not { } user)
            return;

        user.Trophy = update.Trophy;
        user.AllianceScore = update.AllianceScore;
        user.UpdateDate = update.UpdateDate;
        MainSceneUIManager.Instance.OrNull()?.UpdateInfoPanel();
        GalaxySceneView.Instance.OrNull()?.UpdateInfoPanel();
    }
}
