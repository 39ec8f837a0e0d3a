using System.Xml;
using static Voidwright.Game.SimpleManager;

namespace Voidwright.Game;

// What is taken from the reply, and the ways of sending a call and reporting how it ended.
public sealed partial class ServerCall
{
    private readonly Dictionary<string, Func<XmlReader, ReplyWalk.Step>> readers = [];
    private string header;
    private bool errorAnywhere;
    private bool latestErrorAnywhere;
    private string? successText;
    private string? parseErrorText;
    private bool ownFaultText;
    private Func<VWRWebRequest, string>? failureText;
    private string? failureSource;
    private Action<ServerReply>? apply;
    private Action<ServerReply>? applyWhenRefused;
    private Action<string>? arrived;

    /// <summary>Names the element that carries the server's refusal, where it is not named after the path.</summary>
    public ServerCall Header(string element) => Keep(out header, element);

    /// <summary>Takes a refusal on any element, not only on the header: the first, trimmed.</summary>
    public ServerCall ErrorAnywhere() => Keep(out errorAnywhere, true);

    /// <summary>Takes a refusal on any element, not only on the header: each one replaces the one before, as it stands.</summary>
    public ServerCall LatestErrorAnywhere() => ErrorAnywhere().Keep(out latestErrorAnywhere, true);

    /// <summary>Replaces the header's name and " Success" as the message that a handler hears.</summary>
    public ServerCall SuccessText(string text) => Keep(out successText, text);

    /// <summary>Replaces the usual text for an unreadable reply. It is reported as given, so translate it first.</summary>
    public ServerCall ParseErrorText(string text) => Keep(out parseErrorText, text);

    /// <summary>A fault in applying a well-formed reply is reported in its own words, not as a parse error.</summary>
    public ServerCall FaultsInOwnWords() => Keep(out ownFaultText, true);

    /// <summary>Replaces the request's name in brackets, followed by the error, as the text of a failed transfer.</summary>
    /// <param name="source">What <see cref="SendAndRead"/> then reports as the failure's source.</param>
    public ServerCall FailureText(Func<VWRWebRequest, string> text, string source = "") =>
        Keep(out failureText, text).Keep(out failureSource, source);

    /// <summary>Reads each element of this name as a record when the walk meets it, even in a reply that refuses.</summary>
    public ServerCall On<T>(string element, Action<T> take, bool thenStop = false)
        where T : class =>
        OnElement(
            element,
            thenStop,
            reader =>
            {
                if (RecordXml.Read<T>(reader) is { } record)
                    take(record);
            }
        );

    /// <summary>Hands over each element of this name as text when the walk meets it, even in a reply that refuses.</summary>
    public ServerCall OnXml(string element, Action<string> parse, bool thenStop = false) =>
        OnElement(element, thenStop, reader => parse(reader.ReadOuterXml()));

    /// <summary>Ends the walk at the first element of this name, before it is read or anything after it.</summary>
    public ServerCall StopAt(string element)
    {
        readers[element] = _ => ReplyWalk.Step.Stop;
        return this;
    }

    /// <summary>Merges the achievements that ride along on the reply into the player's.</summary>
    public ServerCall OnAchievements() =>
        OnXml("Achievements", xml => AchievementManager.Instance.ParseAchievements(xml));

    /// <summary>Runs after the walk when the server accepted. What it throws counts as an unreadable reply.</summary>
    public ServerCall Apply(Action<ServerReply> change) => Keep(out apply, apply + change);

    /// <summary>Like <see cref="Apply"/>, and also after a walk that found a refusal, for a reply that may carry both.</summary>
    public ServerCall ApplyEvenWhenRefused(Action<ServerReply> change) =>
        Apply(change).Keep(out applyWhenRefused, applyWhenRefused + change);

    /// <summary>Runs as soon as a reply has been transferred, before any of it is read.</summary>
    public ServerCall OnArrival(Action change) => OnArrival(_ => change());

    /// <inheritdoc cref="OnArrival(Action)"/>
    /// <param name="change">Is handed the reply's text.</param>
    public ServerCall OnArrival(Action<string> change) => Keep(out arrived, arrived + change);

    /// <summary>Keeps a copy of the reply as it arrived, for a development editor; the game itself keeps none.</summary>
    public ServerCall KeepEditorCopy(string filename) => OnArrival(text => SaveXml(filename, text, editorOnly: true));

    /// <summary>The call as a routine to yield. It ends after <paramref name="done"/> has heard the outcome.</summary>
    public IEnumerator AsRoutine(Action<ServerReply>? done = null) =>
        AsRoutine(
            request =>
            {
                var reply = Read(request);
                done?.Invoke(reply);
            },
            request => done?.Invoke(new(request, transferred: false) { Error = new(DescribeFailure(request)) })
        );

    /// <summary>Sends the call. <paramref name="done"/> hears the outcome once, whatever it is.</summary>
    public Routine? Send(Action<ServerReply>? done = null) => manager.StartRoutine(AsRoutine(done));

    /// <summary>Sends the call and reports its error, or null on success.</summary>
    public Routine? SendAndReport(Action<VWServerMessage?>? endAction) => Send(reply => endAction?.Invoke(reply.Error));

    /// <inheritdoc cref="SendAndReport(Action{VWServerMessage})"/>
    public Routine? SendAndReport(VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        Send(reply => handler?.Invoke(reply.Error));

    public Routine? SendAndReport(DownloadDelegate? del) => manager.StartRoutine(AsReportingRoutine(del));

    /// <summary>The call as a routine to yield, reporting to <paramref name="del"/> as <see cref="SendAndReport(DownloadDelegate)"/> does.</summary>
    public IEnumerator AsReportingRoutine(DownloadDelegate? del) =>
        AsRoutine(reply => del?.Invoke(MessageOf(reply), reply.Succeeded, CodeOf(reply)));

    /// <summary>Sends the call and reports through a handler. The source of an error in a reply is the header's name.</summary>
    public Routine? SendAndReport(VWRDownloadCompletionHandler? handler) =>
        Send(reply =>
            handler?.Invoke(
                MessageOf(reply),
                reply.Succeeded,
                CodeOf(reply),
                reply is { Transferred: true, Succeeded: false } ? header : ""
            )
        );

    /// <summary>Sends the call and reports the last record of this name in the reply, or the error and no record.</summary>
    public Routine? SendForRecord<T>(string element, Action<T?, VWServerMessage?>? endAction)
        where T : class
    {
        T? last = null;
        return On<T>(element, record => last = record)
            .Send(reply => endAction?.Invoke(reply.Succeeded ? last : null, reply.Error));
    }

    /// <summary>Sends the call and reports every record of this name in the reply, or the error and an empty list.</summary>
    public Routine? SendForList<T>(string element, Action<List<T>, VWServerMessage?>? endAction)
        where T : class
    {
        List<T> records = [];
        return On<T>(element, records.Add)
            .Send(reply => endAction?.Invoke(reply.Succeeded ? records : [], reply.Error));
    }

    /// <summary>
    /// Sends the call and reads its reply with <see cref="SimpleManager.ReadXML"/>, as table and list downloads do. A
    /// failed transfer reports its bare error with the request's name as the source, unless <see cref="FailureText"/> is set,
    /// or nothing at all when <paramref name="reportFailure"/> is off.
    /// </summary>
    public Routine? SendAndRead(
        VWRDownloadCompletionHandler? handler,
        string contentName,
        ParseDelegate parse,
        bool save = true,
        bool onWorker = false,
        bool reportFailure = true
    ) => manager.StartRoutine(AsReadingRoutine(handler, contentName, parse, save, onWorker, reportFailure));

    /// <summary>
    /// <see cref="SendAndRead"/> as a routine to yield, for a manager's step of its own. It ends once the reply has
    /// been handed to the reader, or the failure reported.
    /// </summary>
    public IEnumerator AsReadingRoutine(
        VWRDownloadCompletionHandler? handler,
        string contentName,
        ParseDelegate parse,
        bool save = true,
        bool onWorker = false,
        bool reportFailure = true
    ) =>
        AsRoutine(
            request =>
            {
                arrived?.Invoke(request.xmlText);
                ReadXML(handler, request, header, contentName, parse, save, onWorker);
            },
            request =>
            {
                if (reportFailure)
                    handler?.Invoke(
                        failureText?.Invoke(request) ?? request.error ?? "",
                        false,
                        ErrorCode.NoError,
                        failureSource ?? plan.Name
                    );
            }
        );

    /// <summary>Sends a call whose reply has a reader of its own, which is handed the reply unread.</summary>
    public Routine? SendForText(Action<VWRWebRequest> read, Action<string> failed) =>
        manager.StartRoutine(AsTextRoutine(read, failed));

    /// <summary>The call of <see cref="SendForText"/> as a routine to yield.</summary>
    public IEnumerator AsTextRoutine(Action<VWRWebRequest> read, Action<string> failed) =>
        AsRoutine(read, request => failed(DescribeFailure(request)));

    /// <summary>Sends a call that nobody waits for, and shows its failure under "Oops".</summary>
    public Routine? SendOrAlert(AlertOn failures) => Send(reply => Alert(reply, failures, reload: false));

    /// <summary>Like <see cref="SendOrAlert"/>, for a change already made locally: closing the alert reloads the game.</summary>
    public Routine? SendOrReload(AlertOn failures) => manager.StartRoutine(AsReloadingRoutine(failures));

    /// <summary>The call of <see cref="SendOrReload"/> as a routine to yield.</summary>
    public IEnumerator AsReloadingRoutine(AlertOn failures) => AsRoutine(reply => Alert(reply, failures, reload: true));

    private static void Alert(ServerReply reply, AlertOn failures, bool reload)
    {
        if (failures == AlertOn.AnyError || !reply.Transferred)
            reply.AlertError(reload);
    }

    private static ErrorCode CodeOf(ServerReply reply) => reply.Error?.ErrorCode ?? ErrorCode.NoError;

    private string MessageOf(ServerReply reply) => reply.Error?.Message ?? successText ?? $"{header} Success";

    private string DescribeFailure(VWRWebRequest request) =>
        failureText?.Invoke(request) ?? $"({plan.Name}) {request.error}";

    private IEnumerator AsRoutine(Action<VWRWebRequest> transferred, Action<VWRWebRequest> failed) =>
        manager.ServerRequestRoutine(plan with { Url = Url, RequestAction = transferred, FailAction = failed });

    private ServerReply Read(VWRWebRequest request)
    {
        var reply = new ServerReply(request, transferred: true);
        try
        {
            arrived?.Invoke(request.xmlText);
            if (!plan.IsJson)
                ReplyWalk.Run(request.xmlText, element => Visit(element, reply));
            if (reply.Succeeded)
                apply?.Invoke(reply);
            else
                applyWhenRefused?.Invoke(reply);
        }
        catch (Exception exception)
        {
            reply.WasUnreadable = true;
            reply.Error = new(
                ownFaultText && !IsBadXml(exception)
                    ? exception.Message
                    : parseErrorText ?? SimpleManager.ParseErrorText.Translate()
            );
            SharedManager.LogException(request.xmlText, exception);
        }
        return reply;
    }

    private ReplyWalk.Step Visit(XmlReader element, ServerReply reply)
    {
        var isHeader = element.Name == header;
        if (isHeader)
            reply.KeepAttributes(element);

        var mayRefuse = errorAnywhere ? latestErrorAnywhere || reply.Succeeded : isHeader;
        if (mayRefuse && element.GetAttribute(ReplyWalk.ErrorAttribute) is { } refusal)
            reply.Error = new(errorAnywhere && !latestErrorAnywhere ? refusal.Trim() : refusal)
            {
                ErrorCode = reply.ErrorCode,
            };

        return readers.TryGetValue(element.Name, out var read) ? read(element) : ReplyWalk.Step.Enter;
    }

    private ServerCall OnElement(string element, bool thenStop, Action<XmlReader> read)
    {
        readers[element] = reader =>
        {
            read(reader);
            return thenStop ? ReplyWalk.Step.Stop : ReplyWalk.Step.Consumed;
        };
        return this;
    }

    // A record reader wraps the XML fault that stopped it.
    private static bool IsBadXml(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            if (exception is XmlException)
                return true;
        return false;
    }

    private ServerCall Keep<T>(out T slot, T value)
    {
        slot = value;
        return this;
    }
}
