/*
 * Requests another captain's ship, a fleet's starbase or a battle opponent's ship, and delivers
 * the user and the ship as one InspectData. Both requests build a ServerCall and pass it to
 * Inspect, which adds the readers for the two elements, sends it and hands data and reply back.
 * Each request then turns the reply into its own delegate's message and success flag.
 */
namespace Voidwright.Game;

// Looking at another captain's ship.
public partial class ShipManager
{
    public static VWUser? ParseInspectedUser(string xml) => UserManager.ParseUser(xml);

    /// <summary>Fetches a captain's ship or a fleet's starbase, and replaces the held fleet collections by the reply's.</summary>
    public void InspectShip(int userId, bool isAllianceStarbase, VWRDownloadObjectCompletionHandler<InspectData>? del)
    {
        var call = Get(
                "ShipManager:InspectShip",
                isAllianceStarbase ? "/ShipService/InspectStarbase" : "/ShipService/InspectShip2"
            )
            .With("userId", userId)
            .WithToken()
            .Header("InspectShip")
            .OnXml("UserFleetCollections", UserManager.Instance.ParseUserFleetCollections);
        // A reply that never transferred is reported as CriticalError, whatever code it carries.
        Inspect<VWMainShip>(
            call,
            (data, reply) =>
                del?.Invoke(
                    data,
                    reply.Error?.Message ?? "InspectShip Success",
                    reply.Succeeded,
                    reply.Transferred ? reply.ErrorCode : ErrorCode.CriticalError
                )
        );
    }

    /// <summary>Fetches the whole ship of the opponent in a battle.</summary>
    public void ScanShip<T>(
        int inspectedUserId,
        int battleId,
        bool isTournament,
        VWRDownloadObjectCompletionHandler<InspectData>? del
    )
        where T : VWShip
    {
        var call = Post("ShipManager:ScanShip", "/ShipService/ScanShip4")
            .With("inspectedUserId", inspectedUserId)
            .InQuery("battleId", battleId)
            .With("isTournament", isTournament)
            .WithToken()
            .Timeout(30);
        Inspect<T>(
            call,
            (data, reply) => del?.Invoke(data, reply.Error?.Message ?? "ScanShip Success", reply.Succeeded)
        );
    }

    /// <summary>Sends the call and reports whatever was read of its reply, or no data when none came.</summary>
    private void Inspect<T>(ServerCall call, Action<InspectData?, ServerReply> report)
        where T : VWShip
    {
        // The text stays empty, not null, when the reply has no Ship element.
        var data = new InspectData { shipXML = "" };
        call.OnXml("User", xml => data.user = ParseInspectedUser(xml))
            .OnXml("Ship", xml => (data.shipXML, data.ship) = (xml, ParseShip<T>(xml)))
            .Send(reply =>
            {
                // This waits for the whole reply, so the order of the two elements does not
                // matter. If either is missing, the ship keeps the alliance values it was parsed
                // with.
                if (data is { user: { } user, ship: { } ship })
                    (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = (
                        user.AllianceId,
                        user.AllianceName,
                        user.AllianceSpriteId
                    );
                // A refused reply that did transfer still delivers what was read, so a receiver
                // must check the success flag as well as null.
                report(reply.Transferred ? data : null, reply);
            });
    }
}
