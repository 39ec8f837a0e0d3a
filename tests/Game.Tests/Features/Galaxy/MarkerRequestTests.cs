namespace Voidwright.Game.Tests;

public sealed class MarkerRequestTests : GameTest
{
    public static TheoryData<string, bool> MarkerActions =>
        new()
        {
            { "CollectMarker", true },
            { "UpdateMarkerMovement", true },
            { "SpeedUpMining", false },
            { "CheckMarker", false },
        };

    [Theory]
    [MemberData(nameof(MarkerActions))]
    public void A_marker_action_lists_its_fields_in_the_order_of_its_query_and_of_its_form(
        string action,
        bool formDateFirst
    )
    {
        UserManager.Instance.userLogin.accessToken = "token";
        Server.Reply($"<{action}/>");

        var refusal = Await<VWServerMessage?>(done => Send(action, 7, done));

        var request = Server.Requests[0];
        string[] queryOrder = ["starSystemMarkerId", "checksum", "clientDateTime", "accessToken"];
        string[] formOrder = formDateFirst
            ? ["starSystemMarkerId", "clientDateTime", "checksum", "accessToken"]
            : queryOrder;
        Assert.Null(refusal);
        Assert.Equal(queryOrder, request.Query.AllKeys!);
        Assert.Equal(formOrder, request.Form.AllKeys!);
        Assert.All(queryOrder, field => Assert.Equal(request.Query[field], request.Form[field]));
    }

    private static void Send(string action, int markerId, Action<VWServerMessage?> done)
    {
        var galaxy = GalaxyManager.Instance;
        switch (action)
        {
            case "CollectMarker":
                galaxy.CollectMarker(markerId, (error, _) => done(error));
                break;
            case "UpdateMarkerMovement":
                galaxy.UpdateMarkerMovement(markerId, (error, _) => done(error));
                break;
            case "SpeedUpMining":
                galaxy.SpeedUpMining(markerId, (error, _) => done(error));
                break;
            default:
                galaxy.CheckMarker(markerId, (error, _) => done(error));
                break;
        }
    }
}
