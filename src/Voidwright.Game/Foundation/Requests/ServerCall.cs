using System.Text;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>One request, written as a chain: its fields, what to take from the reply, and a closing Send.</summary>
public sealed partial class ServerCall
{
    private readonly SimpleManager manager;
    private readonly HttpForm query = [];
    private readonly bool fieldsInQuery;
    private readonly bool fieldsInForm;
    private RequestPlan plan;

    internal ServerCall(
        SimpleManager manager,
        string requestName,
        string path,
        HttpForm? form,
        bool fieldsInQuery = true,
        bool fieldsInForm = true
    )
    {
        this.manager = manager;
        this.fieldsInQuery = fieldsInQuery;
        this.fieldsInForm = fieldsInForm;
        plan = new(requestName, path) { Form = form, UseExactURL = !path.StartsWith('/') };
        header = OperationIn(path);
    }

    /// <summary>The server time, read once so that the date and the checksum never mix two seconds.</summary>
    public DateTime ClientDate { get; } = SharedManager.CurrentTime();

    /// <summary>The path and query as they will be sent. The token is in it, so it must not be logged.</summary>
    public string Url =>
        query.Count == 0 ? plan.Url : $"{plan.Url}{(plan.Url.Contains('?') ? '&' : '?')}{query.Encode()}";

    internal static string Token => UserManager.Instance.userLogin.accessToken ?? "";

    /// <summary>A path with these fields as its query, each written and escaped as <see cref="With"/> writes it.</summary>
    public static string PathWith(string path, params (string Name, object? Value)[] fields)
    {
        var query = new HttpForm();
        foreach (var (name, value) in fields)
            query.Add(name, Checksums.WireText(value));
        return $"{path}?{query.Encode()}";
    }

    /// <summary>
    /// The call posted straight to the server, past the runner: no duplicate guard, no retry, no deadline but the
    /// transfer's own end, and no server-load icon. The reply is read as <see cref="AsRoutine(Action{ServerReply})"/>
    /// reads it; a failed transfer is described by <see cref="FailureText"/>.
    /// </summary>
    public IEnumerator AsDirectRoutine(Action<ServerReply> done)
    {
        // The path is the call's own, which the request scan has read already.
        var address = Configuration.ServerUrl + Url;
        using var http = HttpRequest.Post(address, plan.Form ?? []);
        http.LargestReply = InputLimits.DocumentChars;
        http.Send();
        // As with the runner, no reply reaches its caller inside the call that sent it.
        do
        {
            yield return null;
        } while (!http.IsDone);

        var request = new SimpleManager.VWRWebRequest
        {
            url = http.Url,
            xmlText = http.Text,
            responseCode = http.ResponseCode,
            error = http.Error,
        };
        done(
            http.Result == HttpResult.Success
                ? Read(request)
                : new(request, transferred: false) { Error = new(DescribeFailure(request)) }
        );
    }

    /// <summary>Adds a field, escaped. See <see cref="Checksums.WireText"/> for the text of each kind of value.</summary>
    public ServerCall With(string name, object? value)
    {
        if (fieldsInQuery)
            InQuery(name, value);
        return fieldsInForm ? InForm(name, value) : this;
    }

    public ServerCall InQuery(string name, object? value)
    {
        query.Add(name, Checksums.WireText(value));
        return this;
    }

    public ServerCall InForm(string name, object? value)
    {
        plan.Form?.Add(name, Checksums.WireText(value));
        return this;
    }

    public ServerCall WithDate(string name = "clientDateTime") => With(name, ClientDate);

    /// <summary>
    /// The date, the token and their checksum, as the calls that mark things seen send them: the query leads with the
    /// checksum, the form with the date.
    /// </summary>
    public ServerCall WithSeenFields()
    {
        var checksum = Checksums.OfFields(Configuration.Settings, ClientDate, Token);
        return InQuery("checksum", checksum)
            .InQuery("clientDateTime", ClientDate)
            .InQuery("accessToken", Token)
            .InForm("clientDateTime", ClientDate)
            .InForm("checksum", checksum)
            .InForm("accessToken", Token);
    }

    public ServerCall WithToken() => With("accessToken", Token);

    public ServerCall WithLanguage() => With("languageKey", LocalizationManager.CurrentServerLanguage);

    /// <summary>Adds the digest of these values followed by both checksum constants. <see cref="Signed"/> may be among them.</summary>
    public ServerCall WithChecksum(params object?[] fields) =>
        With("checksum", Checksums.OfFields(Configuration.Settings, Resolve(fields)));

    /// <summary>Adds the digest of these values without the four-digit key.</summary>
    public ServerCall WithKeylessChecksum(params object?[] fields) =>
        With("checksum", string.Concat(Resolve(fields).Select(Checksums.WireText)).QuillfenEncryptString());

    /// <summary>Adds the number made of the token's first three characters and the client date.</summary>
    public ServerCall WithTimeChecksum() => With("checksum", Checksums.OfTokenAndTime(Token, ClientDate));

    /// <summary>Adds the number that heartbeats and account requests carry.</summary>
    public ServerCall WithAccessChecksum() => With("checksum", Checksums.OfAccess(Token, ClientDate));

    /// <summary>Posts a text in place of the form.</summary>
    public ServerCall WithBody(string text, string contentType = "application/json") =>
        Set(plan with { WebAction = http => http.SetBody(Encoding.UTF8.GetBytes(text), contentType) });

    /// <summary>Uses the https form of the server's address.</summary>
    public ServerCall Secure() => Set(plan with { UseSSL = true });

    /// <summary>Sends again after a lost connection, at most so many times.</summary>
    public ServerCall Retry(int limit = 1) => Set(plan with { RetryLimit = limit });

    public ServerCall Timeout(int seconds) => Set(plan with { Timeout = seconds });

    public ServerCall PollEvery(float seconds) => Set(plan with { Delay = seconds });

    /// <summary>Drops this call, with no report, while another of the same name is running.</summary>
    public ServerCall RefuseDuplicates() => Set(plan with { AllowMultipleCalls = false });

    /// <summary>The reply may come packed.</summary>
    public ServerCall Compressed() => Set(plan with { DecompressData = true });

    public ServerCall Logged() => Set(plan with { AllowDebugLog = true });

    /// <summary>The reply is not XML, and is left for the caller to read from <see cref="ServerReply.Text"/>.</summary>
    public ServerCall JsonReply() => Set(SimpleManager.AsJson(plan with { Url = plan.FullUrl }));

    /// <summary>A reply's header element is named after the operation, less its version: "BuyRoom" for "/RoomService/BuyRoom2".</summary>
    internal static string OperationIn(string path) => path.Split('?')[0].Split('/')[^1].TrimEnd([.. "0123456789"]);

    private object?[] Resolve(object?[] fields) =>
        [
            .. fields.Select(field =>
                field switch
                {
                    Signed.Date => ClientDate,
                    Signed.Token => Token,
                    _ => field,
                }
            ),
        ];

    private ServerCall Set(RequestPlan changed)
    {
        plan = changed;
        return this;
    }
}
