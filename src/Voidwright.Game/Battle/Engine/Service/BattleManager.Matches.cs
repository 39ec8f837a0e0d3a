/*
 * Requests battles from the server and puts the one that comes back in currentBattle. Created
 * battles pass through SendForBattle to Offer, accepted ones through SendForBattle to Begin, and
 * stored ones through Fetch to SetUnsyncBattle. RefusalOf and Offered split a reply into the
 * server's objection and the battle that may be used. Two flags can drop a late reply without any
 * callback: battleRejected, read in Offer, and InspectSceneUIManager.runAwayClicked, read when a
 * created or fetched battle arrives. A match is normally created first, then accepted or rejected
 * by its id.
 */
namespace Voidwright.Game;

// Finding an opponent, and taking it on or turning it down.
public sealed partial class BattleManager
{
    private const string BattleElement = "Battle";

    /// <summary>The player has given up the search, so a battle that still arrives is ignored.</summary>
    public bool battleRejected;

    /// <summary>
    /// Holds the requests that create a battle, so that a new search or a rejection can stop them.
    /// Finished ones stay listed until StopAllCreateBattleRoutines empties the list. Accepting and
    /// fetching are not listed, so stopping a search leaves them running.
    /// </summary>
    private readonly List<Routine?> createRoutines = [];

    /// <summary>
    /// Stands in for a server message when a reply arrived without a usable battle and without a
    /// refusal, even if its XML was well formed.
    /// </summary>
    private static string NoBattleText => "XML Parse Error. Please check your Internet connection.".Translate();

    private static string TryLaterText => "An error has occurred. Please try again later.".Translate();

    /// <param name="clientHp">The hull of the player's ship, in hundredths.</param>
    public void CreateBattle(VWRDownloadCompletionHandler? del, int clientHp, bool isTournamentMatch)
    {
        // Earlier searches are stopped before the flags are cleared, since a cleared flag would
        // let their replies through as if they belonged to this search.
        StopAllCreateBattleRoutines();
        battleRejected = InspectSceneUIManager.runAwayClicked = false;
        var call = Post(
            "BattleManager:CreateBattle",
            isTournamentMatch ? "/BattleService/CreateStarBattle2" : "/BattleService/CreateBattle8"
        );
        var routine = SendForBattle(
            Signing(call, clientHp).PollEvery(1),
            (reply, battle) =>
            {
                // The player ran away while the search was under way: the click is used up here,
                // and del, starChance and currentBattle are left untouched. A failed transfer
                // skips this and is still reported by Offer.
                if (reply.Transferred && InspectSceneUIManager.runAwayClicked)
                {
                    InspectSceneUIManager.runAwayClicked = false;
                    return;
                }
                // Stored ahead of Offer, so the chance is updated even when the battle itself is
                // refused or ignored as rejected.
                if (reply.Transferred)
                    starChance = reply.IntAttribute("ChanceToFindStarBattles");
                // A refusal passes on the server's own code. A reply with neither refusal nor
                // battle gets NonCriticalError instead.
                Offer(
                    reply,
                    battle,
                    del,
                    "CreateBattle Success",
                    RefusalOf(reply) is null ? ErrorCode.NonCriticalError : reply.ErrorCode
                );
            }
        );
        createRoutines.Add(routine);
    }

    public void CreateFriendlyBattle(VWRDownloadCompletionHandler? del, int friendUserId, int clientHp) =>
        Create(
            Signing(
                    Post("BattleManager:CreateFriendlyBattle", "/BattleService/CreateFriendlyBattle5")
                        .With("friendUserId", friendUserId),
                    clientHp
                )
                .PollEvery(1),
            del,
            "CreateFriendlyBattle Success"
        );

    public void CreateRaidBattle(VWRDownloadCompletionHandler? del, int allianceId, int clientHp) =>
        Create(
            Signing(
                Post("BattleManager:CreateRaidBattle", "/BattleService/CreateRaidBattle4")
                    .With("allianceId", allianceId),
                clientHp
            ),
            del,
            "CreateRaidBattle Success"
        );

    public void CreateBattleFromMarker(VWRDownloadCompletionHandler? del, int starSystemMarkerId, int clientHp) =>
        Create(
            Signing(
                Post("BattleManager:CreateBattleFromMarker", "/BattleService/CreateBattleFromMarker")
                    .With("starSystemMarkerId", starSystemMarkerId),
                clientHp
            ),
            del,
            "CreateBattleFromMarker Success"
        );

    /// <summary>
    /// The same id goes out under two names, opponentUserId in the query and userId in the form.
    /// </summary>
    public void RevengeBattleByUserId(int userId, int clientHp, VWRDownloadCompletionHandler? del) =>
        Create(
            Post("BattleManager:RevengeBattleByUser", "/BattleService/RevengeBattleById")
                .InQuery("opponentUserId", userId)
                .InForm("userId", userId)
                .InQuery("clientHp", clientHp)
                .WithToken()
                .Header("RevengeBattle"),
            del,
            "RevengeBattleByUser Success"
        );

    /// <summary>
    /// With needsShips false, a battle that lacks a ship is still reported as a success, where the
    /// other creating calls would show an alert and go home.
    /// </summary>
    public void RevengeBattle(int battleId, int clientHp, VWRDownloadCompletionHandler? del) =>
        Create(
            Post("BattleManager:RvengeBattle", "/BattleService/RevengeBattle6")
                .With("battleId", battleId)
                .InQuery("clientHp", clientHp)
                .WithToken()
                .FailureText(request => $"(BattleManager:RevengeBattle) {request.error}"),
            del,
            "RevengeBattle Success",
            needsShips: false
        );

    public void StopAllCreateBattleRoutines()
    {
        createRoutines.ForEach(routine => routine?.Stop());
        createRoutines.Clear();
    }

    /// <summary>Starts the battle that was created. On success both its ships are ready for the battle scene.</summary>
    /// <param name="itemDesignId">The item that the player takes along, or 0.</param>
    public void AcceptBattle(VWRDownloadCompletionHandler? del, int battleId, int itemDesignId) =>
        SendForBattle(
            Post("BattleManager:AcceptBattle", "/BattleService/AcceptBattle4")
                .With("battleId", battleId)
                .With("itemDesignId", itemDesignId)
                .WithDate()
                .WithKeylessChecksum(Signed.Token, battleId, Signed.Date)
                .WithToken(),
            (reply, battle) =>
            {
                // Begin sets currentBattle before del runs, so the handler can already use it. If
                // the battle lacks its defending ship, for example, del gets TryLaterText, false
                // and CriticalError; on success it gets an empty text, true and the reply's own
                // code.
                var error = Begin(reply, battle, reply.ErrorCode);
                del?.Invoke(error?.Message ?? "", error is null, error?.ErrorCode ?? reply.ErrorCode, "");
            }
        );

    /// <summary>A match of the legendary league, where the opponent cannot be turned down.</summary>
    public void CreateAndAcceptBattle(
        int clientHp,
        int itemDesignId,
        VWRTypedActionCompletionHandler<VWServerMessage>? del
    ) =>
        SendForBattle(
            Post("BattleManager:CreateAndAcceptBattle", "/BattleService/CreateAndAcceptBattle3")
                .With("clientHp", clientHp)
                .WithDate()
                .WithChecksum(Signed.Date)
                .WithToken()
                .InQuery("itemDesignId", itemDesignId)
                .Secure()
                .Header("CreateBattle")
                .FailureText(WithResponseCode("CreateAndAcceptBattle")),
            (reply, battle) =>
            {
                // The handler gets null when the battle can start, and otherwise the reason why
                // not.
                del?.Invoke(Begin(reply, battle, ErrorCode.CriticalError));
                if (Offered(reply, battle) is { } started)
                    Log.Warning($"Battle {started.BattleId} now starting");
            }
        );

    /// <param name="markAsRejected">Ignores any battle that is still on its way.</param>
    public void RejectBattle(int battleId, VWRDownloadCompletionHandler? endAction, bool markAsRejected)
    {
        // Set before the request goes out, so that Offer discards a created battle arriving in the
        // meantime. Passing false clears an earlier rejection. currentBattle is not cleared here,
        // and its id, if there is one, goes into the checksum in place of the argument.
        battleRejected = markAsRejected;
        StopAllCreateBattleRoutines();
        Post("BattleManager:RejectBattle", "/BattleService/RejectBattle2")
            .With("battleId", battleId)
            .WithDate()
            .WithKeylessChecksum(Signed.Token, currentBattle?.BattleId ?? battleId, Signed.Date)
            .WithToken()
            .Send(reply => ReportTo(endAction, reply));
    }

    /// <summary>Makes a stored battle the current one.</summary>
    /// <param name="getLiveAI">To be fought anew against the defender's present AI, and not replayed.</param>
    public void GetBattle(int battleId, DownloadDelegate? del, bool getLiveAI) =>
        Fetch(
            Get("BattleManager:GetBattle", getLiveAI ? "/BattleService/GetLiveAIBattle" : "/BattleService/GetBattle2")
                .With("battleId", battleId)
                .WithToken()
                .Header("GetBattle"),
            isReplay: !getLiveAI,
            del,
            battle =>
            {
                // Fetch has made the battle current by now, even if this check fails. The
                // attacker's ship is enough here, whereas GetUnsyncBattle asks for both. The code
                // is NoError either way, so the caller must go by the boolean.
                var isWhole = battle.HasAttackingShip;
                del?.Invoke(isWhole ? "GetBattle Success" : TryLaterText, isWhole, ErrorCode.NoError);
            }
        );

    /// <summary>Tells the server that the enemies of a ground battle were scanned.</summary>
    public void ScanBattle(int battleId) =>
        Post("BattleManager:ScanBattle", "/BattleService/ScanBattle").With("battleId", battleId).WithToken().Send();

    internal static bool HasBothShips(VWBattle battle) => battle.HasBothShips;

    /// <summary>
    /// Builds the text once a request has failed: for VerifyBattle with response code 500 and error
    /// "x" it gives "(BattleManager:VerifyBattle) (500) x".
    /// </summary>
    private static Func<VWRWebRequest, string> WithResponseCode(string operation) =>
        request => $"(BattleManager:{operation}) ({request.responseCode}) {request.error}";

    /// <summary>
    /// Success means that there is no error message. The code is NoError even for a failure, so
    /// handlers must look at the boolean.
    /// </summary>
    private static void ReportTo(VWRDownloadCompletionHandler? handler, ServerReply reply) =>
        handler?.Invoke(reply.Error?.Message ?? "", string.IsNullOrEmpty(reply.Error?.Message), ErrorCode.NoError, "");

    /// <summary>
    /// Polling is left to the caller: normal and friendly matches add it, raids and marker battles
    /// do not. The two revenge calls build their requests without this helper.
    /// </summary>
    private static ServerCall Signing(ServerCall call, int clientHp) =>
        call.InQuery("clientHp", clientHp).WithDate().WithChecksum(Signed.Date).WithToken().Secure().RefuseDuplicates();

    /// <param name="done">
    /// Gets the reply and the last battle read from it, also when reading stopped further on.
    /// </param>
    private static Routine? SendForBattle(ServerCall call, Action<ServerReply, VWBattle?> done)
    {
        // Local to the call, so overlapping requests cannot mix up their battles. A later element
        // that ParseBattle cannot read sets it back to null.
        VWBattle? battle = null;
        return call.OnXml(BattleElement, xml => battle = ParseBattle(xml)).Send(reply => done(reply, battle));
    }

    /// <summary>
    /// The failed transfer or the server's refusal, the latter also when the reply it heads could not be read to its
    /// end: the player is told what the server said rather than that its reply was unreadable.
    /// </summary>
    private static VWServerMessage? RefusalOf(ServerReply reply) =>
        reply switch
        {
            { Succeeded: true } => null,
            { WasUnreadable: false } => reply.Error,
            _ => reply.Attribute(ReplyWalk.ErrorAttribute) is { } text
                ? new(text) { ErrorCode = reply.ErrorCode }
                : null,
        };

    /// <summary>A create or accept reply offers its battle only when it could be read whole.</summary>
    private static VWBattle? Offered(ServerReply reply, VWBattle? battle) => reply.WasUnreadable ? null : battle;

    /// <summary>
    /// Shared by the creating calls other than CreateBattle. It does not stop earlier requests or
    /// reset runAwayClicked, as CreateBattle does. Failures carry NoError, so callers must go by
    /// the boolean.
    /// </summary>
    private void Create(ServerCall call, VWRDownloadCompletionHandler? del, string successText, bool needsShips = true)
    {
        battleRejected = false;
        createRoutines.Add(
            SendForBattle(
                call,
                (reply, battle) =>
                {
                    // A click on run away drops a reply that arrived, but a failed transfer still
                    // reaches del.
                    if (!reply.Transferred || !InspectSceneUIManager.runAwayClicked)
                        Offer(reply, battle, del, successText, ErrorCode.NoError, needsShips);
                }
            )
        );
    }

    /// <summary>Makes a created battle the current one, for the player to accept or reject.</summary>
    private void Offer(
        ServerReply reply,
        VWBattle? battle,
        VWRDownloadCompletionHandler? del,
        string successText,
        ErrorCode failureCode,
        bool needsShips = true
    )
    {
        // A failed transfer is reported even after a rejection, and leaves currentBattle as it
        // was.
        if (!reply.Transferred)
        {
            ReportTo(del, reply);
            return;
        }
        if (battleRejected)
            return;

        // Assigned before the checks below, so a reply that is refused or unreadable and brings no
        // usable battle also clears the previous one. The refusal is tested first so that the
        // server's wording wins over the general text. When ships are missing, del is not called:
        // the alert takes over, and closing it leads home.
        currentBattle = battle = Offered(reply, battle);
        if (RefusalOf(reply) is { } refusal)
            del?.Invoke(refusal.Message, false, failureCode, "");
        else if (battle is null)
            del?.Invoke(NoBattleText, false, failureCode, "");
        else if (needsShips && !HasBothShips(battle))
            AlertController.ShowAlert(
                "Error".Translate(),
                $"{"An error has occurred.".Translate()} {"Missing required ship data.".Translate()}",
                isError: true,
                closeAction: ReturnHome,
                canClickExterior: true
            );
        else
            del?.Invoke(successText, true, ErrorCode.NoError, "");
    }

    /// <summary>Makes an accepted battle the current one.</summary>
    /// <returns>Why it cannot be fought, or null.</returns>
    private VWServerMessage? Begin(ServerReply reply, VWBattle? battle, ErrorCode noBattleCode)
    {
        battle = Offered(reply, battle);
        // A failed transfer keeps the current battle, while a reply that arrived replaces it, with
        // null if it held no usable battle.
        if (reply.Transferred)
            currentBattle = battle;
        if (RefusalOf(reply) is { } refusal)
            return refusal;
        // The caller picks this code: AcceptBattle passes the reply's own, CreateAndAcceptBattle
        // passes CriticalError.
        if (battle is null)
            return new(NoBattleText) { ErrorCode = noBattleCode };

        // Looking at a ship property can read that ship from the battle's record, so this test
        // also prepares both ships, and bad data may throw here. An exception is logged with the
        // reply's text and then ends in the same error as a missing ship.
        try
        {
            if (battle is { AttackingVWShip: not null, DefendingVWShip: not null })
                return null;
        }
        catch (Exception exception)
        {
            SharedManager.LogException(reply.Text, exception);
        }
        return new(TryLaterText) { ErrorCode = ErrorCode.CriticalError };
    }

    /// <param name="fetched">Reports on the battle that came. Every other outcome is reported here.</param>
    private void Fetch(ServerCall call, bool isReplay, DownloadDelegate? del, Action<VWBattle> fetched) =>
        SendForBattle(
            call,
            (reply, battle) =>
            {
                if (reply.Transferred && InspectSceneUIManager.runAwayClicked)
                    return;
                // The battle becomes current before fetched runs, and even if the reply did not
                // succeed. A reply without a battle leaves the previous one in place.
                if (battle is not null)
                    SetUnsyncBattle(battle, isReplay);
                // A reply that arrived without error but held no battle also lands in the else
                // branch, where TryLaterText fills in for the missing message.
                if (reply.Succeeded && battle is not null)
                    fetched(battle);
                else
                    del?.Invoke(reply.Error?.Message ?? TryLaterText, false, ErrorCode.NoError);
            }
        );
}
