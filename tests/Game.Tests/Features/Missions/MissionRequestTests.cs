/*
 * Pins the order in which three mission calls write their fields into the query and into the form.
 * The theory sets an access token, lets Server answer with an empty element named after the call,
 * and has Send start the matching MissionManager method. It then reads the first recorded request
 * and compares both key lists and the values behind them.
 */
namespace Voidwright.Game.Tests;

public sealed class MissionRequestTests : GameTest
{
    /// <summary>
    /// Each row holds the reply's element name, which also picks the call in Send, then the query
    /// order and the form order. Only SelectEvent has two different orders: clientNumber comes
    /// before checksum in the query and after it in the form.
    /// </summary>
    public static TheoryData<string, string[], string[]> MissionCalls =>
        new()
        {
            {
                "CreateMission",
                ["missionDesignId", "messageId", "clientDateTime", "checksum", "accessToken"],
                ["missionDesignId", "messageId", "clientDateTime", "checksum", "accessToken"]
            },
            {
                "SelectEvent",
                ["battleId", "missionEventId", "clientDateTime", "clientNumber", "checksum", "accessToken"],
                ["battleId", "missionEventId", "clientDateTime", "checksum", "clientNumber", "accessToken"]
            },
            {
                "SelectInstantMission",
                [
                    "missionDesignId",
                    "missionEventId",
                    "messageId",
                    "clientDateTime",
                    "clientNumber",
                    "checksum",
                    "accessToken",
                ],
                [
                    "missionDesignId",
                    "missionEventId",
                    "messageId",
                    "clientDateTime",
                    "clientNumber",
                    "checksum",
                    "accessToken",
                ]
            },
        };

    [Theory]
    [MemberData(nameof(MissionCalls))]
    public void A_mission_call_lists_its_fields_in_the_order_of_its_query_and_of_its_form(
        string header,
        string[] queryOrder,
        string[] formOrder
    )
    {
        UserManager.Instance.userLogin.accessToken = "token";
        Server.Reply($"<{header}/>");

        var code = Await<ErrorCode>(done => Send(header, done));

        var request = Server.Requests[0];
        Assert.Equal(ErrorCode.NoError, code);
        // Equal compares position by position, so two swapped fields fail even when every name is
        // present.
        Assert.Equal(queryOrder, request.Query.AllKeys!);
        Assert.Equal(formOrder, request.Form.AllKeys!);
        Assert.All(queryOrder, field => Assert.Equal(request.Query[field], request.Form[field]));
    }

    /// <summary>
    /// Any header without a case of its own runs SelectInstantMission, so a new row in the table
    /// needs a new case here.
    /// </summary>
    private static void Send(string header, Action<ErrorCode> done)
    {
        var missions = MissionManager.Instance;
        switch (header)
        {
            case "CreateMission":
                missions.CreateMission((_, _, _, code, _, _) => done(code), 3);
                break;
            case "SelectEvent":
                missions.SelectMissionEvent((_, _, _, code, _, _) => done(code), 11, 12, 4);
                break;
            default:
                missions.SelectInstantMission((_, _, _, code, _, _) => done(code), 3, 12, 4);
                break;
        }
    }
}
