/*
 * Scripts raw XML replies with Server.Reply and checks what AllianceManager's callbacks receive
 * from them. Ask hides the differences between three calls that read one record, so a single
 * theory can hold them to the same rules on refusals, plain answers and broken XML. A second
 * theory covers leaving a fleet. The reply must be set before the call that consumes it.
 */
namespace Voidwright.Game.Tests;

/// <summary>What the fleet calls make of replies that the local server would never send.</summary>
public sealed class FleetReplyTests : GameTest
{
    private const string ParseError = "An XML Parse error has occurred. Please try again.";

    private static AllianceManager Fleets => AllianceManager.Instance;

    /// <summary>Each call that reads one record, with the element that heads its reply and the record's own.</summary>
    public static TheoryData<string, string, string> OneRecordCalls =>
        new()
        {
            { "fleet", "GetAlliance", """<Alliance AllianceId="42" AllianceName="Ash" />""" },
            { "member", "GetUser", """<User Id="42" Name="Orrin" />""" },
            { "starbase user", "GetControllingStarbaseUser", """<User Id="42" Name="Orrin" />""" },
        };

    /// <summary>
    /// Reduces the three callbacks to one shape, the error's message and the record's id. Either is
    /// null when the callback passed null for it, which lets the tests tell "no record" from a
    /// record.
    /// </summary>
    private (string? Error, int? Id) Ask(string call)
    {
        (string?, int?) Read(VWServerMessage? error, int? id) => (error?.Message, id);
        // The last arm takes any other name, which among the theory's rows is "starbase user".
        return call switch
        {
            "fleet" => Await<(string?, int?)>(done =>
                Fleets.GetAlliance(1, (error, fleet) => done(Read(error, fleet?.AllianceId)))
            ),
            "member" => Await<(string?, int?)>(done =>
                Fleets.GetAllianceUser(1, (error, user) => done(Read(error, user?.Id)))
            ),
            _ => Await<(string?, int?)>(done =>
                Fleets.GetCurrentStarbaseUser(1, (error, user) => done(Read(error, user?.Id)))
            ),
        };
    }

    [Theory]
    [MemberData(nameof(OneRecordCalls))]
    public void ARefusalThatAlsoHoldsTheRecordHandsOverBoth(string call, string header, string record)
    {
        Server.Reply(
            $"""<AllianceService><{header} errorMessage="Closed for repairs.">{record}</{header}></AllianceService>"""
        );
        // An error does not suppress the record: the message and id 42 arrive in the same
        // callback.
        Assert.Equal(("Closed for repairs.", 42), Ask(call));

        Server.Reply($"<AllianceService><{header}>{record}</{header}></AllianceService>");
        Assert.Equal((null, 42), Ask(call));

        // A reply cut short hands over nothing, whatever it had read.
        Server.Reply($"<AllianceService><{header}>{record}<");
        // The record itself was complete and only the closing tags are missing, yet the id must be
        // null and an error must be given.
        var (error, id) = Ask(call);
        Assert.Null(id);
        Assert.NotNull(error);
        TakeErrors();
    }

    /// <summary>
    /// The rows are a plain success, a refusal and a reply cut off inside its tag. The refusal
    /// carries errorCode 7, but the callback must still pass NoError, so callers have to go by the
    /// success flag and the text.
    /// </summary>
    [Theory]
    [InlineData("""<AllianceService><LeaveAlliance /></AllianceService>""", "LeaveAlliance Success", true)]
    [InlineData(
        """<AllianceService><LeaveAlliance errorMessage="Not in a fleet." errorCode="7" /></AllianceService>""",
        "Not in a fleet.",
        false
    )]
    [InlineData("""<AllianceService><LeaveAlliance""", ParseError, false)]
    public void LeavingReportsNoErrorCodeWhateverTheOutcome(string reply, string text, bool success)
    {
        Server.Reply(reply);

        var outcome = Await<(string, bool, ErrorCode)>(done =>
            Fleets.LeaveAlliance((message, succeeded, code) => done((message, succeeded, code)))
        );

        Assert.Equal((text, success, ErrorCode.NoError), outcome);
        TakeErrors();
    }
}
