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

    [Fact]
    public void Crew_taken_from_a_marker_keeps_its_AI_commands_in_order()
    {
        TestDesigns.Add(new ConditionTypeDesign { ConditionTypeId = 1 });
        TestDesigns.Add(new ActionTypeDesign { ActionTypeId = 1, ActionTypeCategory = ActionTypeCategory.Target });
        Server.Reply(
            """
            <CollectMarker><Character CharacterId="9" CharacterName="Ansa"><CharacterActions>
              <CharacterAction CharacterActionIndex="1" ActionTypeId="1" ConditionTypeId="1" />
              <CharacterAction CharacterActionIndex="0" ActionTypeId="1" ConditionTypeId="1" />
            </CharacterActions></Character></CollectMarker>
            """
        );

        Assert.Null(Await<VWServerMessage?>(done => Send("CollectMarker", 7, done)));

        var crew = Assert.IsType<VWMainCharacter>(CharacterManager.Instance.GetCharacterByID(9));
        Assert.Equal([0, 1], crew.CharacterActions.Select(action => action.CharacterActionIndex));
        Assert.Equal(2, crew.targetActionList.Count);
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
