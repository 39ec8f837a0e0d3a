/*
 * Checks marker requests and downloads at the level of their XML and fields. Each test first
 * queues a reply, or a dropped transfer, on Server, then awaits a GalaxyManager call and looks at
 * the recorded request or at what the managers now hold. Send turns an action's name into the
 * matching call and passes on only its error, so one theory covers several requests.
 */
namespace Voidwright.Game.Tests;

public sealed class MarkerRequestTests : GameTest
{
    /// <summary>
    /// The flag tells whether the form puts clientDateTime before checksum. The order of the query
    /// is the same for all four actions.
    /// </summary>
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
        // The token has to be set before the call, since the request carries it as the last field
        // of both query and form.
        UserManager.Instance.userLogin.accessToken = "token";
        // A bare element named after the action carries no error, so the callback receives null.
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
        // Only the order may differ between the two: the date and checksum in the form must be the
        // very ones in the query.
        Assert.All(queryOrder, field => Assert.Equal(request.Query[field], request.Form[field]));
    }

    [Fact]
    public void Crew_taken_from_a_marker_keeps_its_AI_commands_in_order()
    {
        // The reply refers to its condition and action types by id 1, so both designs are
        // registered before it is read. The action type is of the Target category, and both
        // actions are expected in targetActionList.
        TestDesigns.Add(new ConditionTypeDesign { ConditionTypeId = 1 });
        TestDesigns.Add(new ActionTypeDesign { ActionTypeId = 1, ActionTypeCategory = ActionTypeCategory.Target });
        // Index 1 comes before index 0 in the reply, so the expected [0, 1] can't come from the
        // order of the document.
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

    /// <summary>A list download empties its list as soon as any reply arrives; only a failed transfer keeps it.</summary>
    [Theory]
    [InlineData("exploration", """<ListUserStarSystems errorMessage="Later" />""", "Later")]
    [InlineData("user markers", """<ListUserMarkers errorMessage="Later" />""", "Later")]
    [InlineData("map markers", """<ListStarSystemMarkers errorMessage="Later" />""", "Later")]
    [InlineData("map markers", "<ListStarSystemMarkers />", "ListStarSystemMarkers Success")]
    [InlineData("map markers", null, null)]
    public void A_list_download_empties_its_list_on_any_reply_and_keeps_it_when_no_reply_came(
        string list,
        string? reply,
        string? message
    )
    {
        var galaxy = GalaxyManager.Instance;
        // Each list starts with one entry, so that an emptied list, 0, can be told from a kept
        // one, 1.
        galaxy.ParseUserStarSystems("""<UserStarSystems><UserStarSystem StarSystemId="3" /></UserStarSystems>""");
        galaxy.ParseUserMarkers("""<UserMarkers><UserMarker UserMarkerId="5" /></UserMarkers>""");
        galaxy.ParseSystemMarkers(
            """<StarSystemMarkers><StarSystemMarker StarSystemMarkerId="7" /></StarSystemMarkers>"""
        );
        if (reply is null)
            Server.Drop();
        else
            Server.Reply(reply);

        var result = AwaitHandler(
            list switch
            {
                "exploration" => galaxy.DownloadUserStarSystems,
                "user markers" => galaxy.DownloadUserMarkers,
                _ => galaxy.DownloadStarSystemMarkers,
            }
        );
        if (reply is null)
            TakeErrors();

        // User markers are looked up by the id given above, which yields 1 or 0 just as the counts
        // of the other two lists do.
        var held = list switch
        {
            "exploration" => galaxy.GetAllUserStarSystems().Count,
            "user markers" => galaxy.GetUserMarkerById(5) is null ? 0 : 1,
            _ => galaxy.galaxyMap.GetAllSystemMarkers().Count,
        };
        Assert.Equal(reply is null ? 1 : 0, held);
        // A reply without an error also yields a message, "ListStarSystemMarkers Success". For the
        // dropped transfer only the kept list is checked.
        if (message is not null)
            Assert.Equal(message, result.Message);
    }

    /// <summary>
    /// A name that matches none of the first three cases goes to CheckMarker, so a new action in
    /// MarkerActions needs its own case here.
    /// </summary>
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
