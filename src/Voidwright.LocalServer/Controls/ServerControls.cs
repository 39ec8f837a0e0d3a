using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// What tests can do to a server and learn from it. It is reached only from the server's own process, never by request.
/// </summary>
public sealed partial class ServerControls
{
    private const int RememberedEntries = 1000;

    private readonly Realm realm;
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentQueue<string> unanswered = new();
    private readonly ConcurrentQueue<string> missingAssets = new();
    private readonly ConcurrentQueue<string> refusals = new();
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly ConcurrentQueue<(string Channel, string Json)> pushes = new();

    internal ServerControls(Realm realm)
    {
        this.realm = realm;
        realm.Channels.Published += (channel, json) => Remember(pushes, (channel, json));
    }

    /// <summary>Every path that has an operation.</summary>
    public static IReadOnlyCollection<string> Routes => Operations.Paths;

    /// <summary>The settings that the server hands out, to change: maintenance, versions, flags.</summary>
    public Setting Settings => realm.Settings;

    /// <summary>The paths of the latest requests, oldest first.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    /// <summary>The paths that were asked for and have no operation.</summary>
    public IReadOnlyCollection<string> Unanswered => unanswered;

    /// <summary>The asset files that were asked for and are not in the pack.</summary>
    public IReadOnlyCollection<string> MissingAssets => missingAssets;

    /// <summary>The latest refusals, each as its path and message.</summary>
    public IReadOnlyCollection<string> Refusals => refusals;

    /// <summary>What the store did to mend itself, as the log tells it.</summary>
    public IReadOnlyCollection<string> Notices => realm.Notices;

    /// <summary>What operations threw, other than refusals.</summary>
    public IReadOnlyCollection<Exception> Faults => faults;

    /// <summary>Whether a copy of the world is being taken in the background. The next one starts only after it ends.</summary>
    public bool CopyInFlight => realm.CopyInFlight;

    /// <summary>
    /// Whether the highest ids given, and their twin among the copies, are being written in the background, as they are
    /// once a world has opened.
    /// </summary>
    public bool IdsInFlight => realm.IdsInFlight;

    /// <summary>Messages sent to a client whose listeners have not yet had them.</summary>
    public int PushesInFlight => realm.Channels.PushesInFlight;

    /// <summary>The latest messages published on a channel, whether or not anyone had joined it.</summary>
    public List<JsonNode> PushesOn(string channel) =>
        [.. pushes.Where(push => push.Channel == channel).Select(push => JsonNode.Parse(push.Json)).OfType<JsonNode>()];

    /// <summary>
    /// Blocks until the client waits for nothing but withheld replies and has had every push, so that a virtual clock
    /// may move on. False when that takes too long in real time.
    /// </summary>
    /// <param name="clientExchanges">How many requests, connects and joins the client has in flight.</param>
    public bool WaitUntilQuiet(Func<int> clientExchanges, TimeSpan patience) =>
        SpinWait.SpinUntil(() => clientExchanges() <= WithheldReplies && PushesInFlight == 0, patience);

    public bool HasSubscriber(string channel) => realm.Channels.HasSubscriber(channel);

    /// <summary>Cuts every connection to the real-time channels, as a network fault would.</summary>
    public void DropChannelConnections() => realm.Channels.DropConnections();

    /// <summary>Makes a captain, whom the next device to log in for the first time will play, and returns their id.</summary>
    public int Seed(CaptainBlueprint blueprint) =>
        Transact(world =>
        {
            var captain = world.AddCaptain(blueprint);
            Accounts.OfferToNextDevice(captain);
            return captain.Id;
        });

    /// <summary>Gives a captain a real access token, as a login does.</summary>
    public string SignIn(int captainId) => Edit(captainId, Sessions.Open);

    /// <summary>Runs any work in a transaction of its own.</summary>
    public T Transact<T>(Func<World, T> work) => realm.Transact(work);

    /// <summary>Changes a captain, brought up to the clock first, and saves the change.</summary>
    public void Edit(int captainId, Action<Captain> change) =>
        Edit(
            captainId,
            captain =>
            {
                change(captain);
                return captain;
            }
        );

    public T Edit<T>(int captainId, Func<Captain, T> change) =>
        Transact(world => change(world.Captain(captainId).Settle()));

    /// <summary>A copy of a captain and their ship as the next request would find them. Changing it changes nothing.</summary>
    public Captain Read(int captainId) =>
        Edit(
            captainId,
            captain =>
            {
                // The ship is loaded now, because the copy outlives its transaction.
                _ = captain.FindShip();
                return captain;
            }
        );

    internal void NoteUnanswered(string path) => Remember(unanswered, path);

    internal void NoteMissingAsset(string path) => Remember(missingAssets, path);

    internal void NoteRefusal(string path, Refusal refusal) => Remember(refusals, $"{path}: {refusal.Message}");

    internal void NoteFault(Exception fault)
    {
        Remember(faults, fault);
        realm.Options.OnFault?.Invoke(fault);
    }

    private static void Remember<T>(ConcurrentQueue<T> entries, T entry)
    {
        entries.Enqueue(entry);
        if (entries.Count > RememberedEntries)
            entries.TryDequeue(out _);
    }
}
