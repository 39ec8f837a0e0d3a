/*
 * Feeds the battle manager scripted replies that are incomplete, broken off or bare, and checks
 * what its callers are told and which battle is current afterwards. A test queues its replies with
 * Server.Reply, starts a call, and waits for the callback, whose arguments become the value to
 * compare. The last test looks the other way, at the request that the manager sent.
 */
namespace Voidwright.Game.Tests;

/// <summary>Replies that the local server never gives.</summary>
public sealed class BattleReplyTests : GameTest
{
    /// <summary>
    /// The ships are XML inside an attribute, hence the escaped brackets. ParseBattle turns this
    /// into a battle without any request.
    /// </summary>
    private const string WholeBattle =
        """<Battle BattleId="5" AttackingShipXml="&lt;Ship/&gt;" DefendingShipXml="&lt;Ship/&gt;"/>""";

    private static BattleManager Battles => BattleManager.Instance;

    [Fact]
    public void A_reply_without_a_battle_fails_although_an_earlier_one_is_current()
    {
        // Battle 5 is current while 6 is asked for. A manager that only checked whether some
        // battle is current would report success with the wrong one.
        Battles.currentBattle = BattleManager.ParseBattle(WholeBattle);
        Server.Reply("<GetBattle/>");

        var outcome = Await<(string?, bool)>(done =>
            Battles.GetBattle(6, (message, success, _) => done((message, success)), getLiveAI: false)
        );

        Assert.Equal(("An error has occurred. Please try again later.", false), outcome);
    }

    [Fact]
    public void A_refusal_whose_reply_breaks_off_further_on_is_still_told_as_the_server_worded_it()
    {
        // Replies are used up in the order queued, so these three belong to the three calls below
        // in turn. The first two carry an errorMessage on the root, which can be read before the
        // text breaks off; the third has none.
        Server.Reply($"""<RevengeBattle errorMessage="They have moved on.">{WholeBattle}<Broken""");
        Server.Reply("""<AcceptBattle errorMessage="The battle has expired." errorCode="7"><Broken""");
        Server.Reply("""<RevengeBattle><Broken""");

        var revenge = AwaitHandler(done => Battles.RevengeBattle(5, 100, done));
        var accepted = AwaitHandler(done => Battles.AcceptBattle(done, 5, 0));
        var unreadable = AwaitHandler(done => Battles.RevengeBattleByUserId(8, 100, done));

        Assert.Equal(new("They have moved on.", false), revenge);
        Assert.Equal(new("The battle has expired.", false, (ErrorCode)7), accepted);
        // With no wording from the server to pass on, the caller gets the parse error instead.
        Assert.Equal(new("XML Parse Error. Please check your Internet connection.", false), unreadable);
        // The first reply held a whole battle, but a refusal must not make it current.
        Assert.Null(Battles.currentBattle);
        // Broken XML is logged as well as told to the caller.
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_battle_read_before_its_reply_breaks_off_becomes_the_current_one_and_the_fetch_fails()
    {
        Battles.currentBattle = BattleManager.ParseBattle(WholeBattle);
        // Battle 6 is complete before the break, so it can be read although the document as a
        // whole cannot.
        Server.Reply("""<GetBattle><Battle BattleId="6" AttackingShipXml="&lt;Ship/&gt;"/><Next/><Broken""");

        var outcome = Await<(string?, bool)>(done =>
            Battles.GetBattle(6, (message, success, _) => done((message, success)), getLiveAI: false)
        );

        Assert.Equal(("An XML Parse error has occurred. Please try again.", false), outcome);
        // Battle 6 has replaced 5 despite the failure, so callers cannot take a failed fetch to
        // mean that the current battle is unchanged. The reply names neither the time limit nor
        // the replay flag.
        Assert.Equal(
            (6, 7200, true),
            (Battles.currentBattle!.BattleId, Battles.currentBattle.timeLimit, Battles.currentBattle.isReplay)
        );
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_verdict_sends_its_names_and_an_empty_result_text_in_the_query_and_form_orders()
    {
        // A root without an errorMessage counts as acceptance, which reaches the handler as a null
        // message.
        Server.Reply("<VerifyBattle/>");

        var refusal = Await<VWServerMessage?>(done =>
            Battles.VerifyBattle(
                BattleManager.ParseBattle(WholeBattle)!,
                OutcomeType.Reviewing,
                0,
                0,
                SyncStatus.Failed,
                BattleSyncEntity.Room,
                SyncErrorType.HP,
                "",
                null,
                new(Battles.SceneObject, done)
            )
        );

        var request = Server.Requests[0];
        Assert.Null(refusal);
        // The query and the form carry the same eleven names in different orders: the query has
        // clientResultString before attackingShipHp and the checksum before syncStatus.
        string[] queryOrder =
        [
            "battleId",
            "clientOutcomeType",
            "clientEndFrame",
            "clientResultString",
            "attackingShipHp",
            "checksum",
            "syncStatus",
            "battleSyncEntity",
            "syncErrorType",
            "description",
            "accessToken",
        ];
        // Here attackingShipHp precedes clientResultString, and the checksum comes after the
        // description.
        string[] formOrder =
        [
            "battleId",
            "clientOutcomeType",
            "clientEndFrame",
            "attackingShipHp",
            "clientResultString",
            "syncStatus",
            "battleSyncEntity",
            "syncErrorType",
            "description",
            "checksum",
            "accessToken",
        ];
        // Comparing the key lists checks order and completeness together, so a missing, added or
        // moved name fails.
        Assert.Equal(queryOrder, request.Query.AllKeys!);
        Assert.Equal(formOrder, request.Form.AllKeys!);
        // The enum values travel as their names, not as numbers, and the empty result text is sent
        // as an empty value instead of being left out.
        Assert.Equal(
            ("Failed", "Room", "HP", "", ""),
            (
                request.Form["syncStatus"],
                request.Form["battleSyncEntity"],
                request.Form["syncErrorType"],
                request.Form["clientResultString"],
                request.Query["clientResultString"]
            )
        );
    }
}
