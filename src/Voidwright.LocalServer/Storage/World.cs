using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Everything that the server knows, as one transaction sees it. It is all saved, or none of it is.</summary>
public sealed partial class World
{
    private readonly Realm realm;
    private readonly Database database;
    private readonly List<(string Channel, Func<Message> Message)> pushes = [];

    internal World(Realm realm, Database database, DateTime now)
    {
        this.realm = realm;
        this.database = database;
        Now = now;
    }

    /// <summary>The time of the transaction: UTC, in whole seconds, as the client keeps dates.</summary>
    public DateTime Now { get; }

    public Random Random => realm.Random;

    /// <summary>The limits, prices and switches that the client is told at start.</summary>
    public Setting Settings => realm.Settings;

    /// <summary>The checksum constants and pass phrases shared with the client.</summary>
    public GameSettings Keys => realm.Options.Settings;

    internal ChannelHub Channels => realm.Channels;

    /// <summary>Tells the log of a mend to the store's contents, such as a record given anew for one set aside.</summary>
    internal void Note(string text) => realm.Note(text);

    /// <summary>Tells every <see cref="ListensAttribute"/> method that takes this kind of event.</summary>
    public T Raise<T>(T happening)
        where T : notnull
    {
        Hooks.Notify(happening);
        return happening;
    }

    /// <summary>Sends a message on a real-time channel once the transaction has been committed.</summary>
    public void Push(string channel, Message message) => Push(channel, () => message);

    /// <summary>Sends a message that is made at the transaction's end, so that it shows the final state.</summary>
    public void Push(string channel, Func<Message> makeMessage) => pushes.Add((channel, makeMessage));

    /// <summary>Each push as JSON, with who may hear it as the transaction leaves the world (null: anyone).</summary>
    internal List<(string Channel, string Json, IReadOnlySet<int>? Audience)> WritePushes() =>
        [
            .. pushes.Select(push =>
                (push.Channel, Wire.Json(push.Message()).ToJsonString(), Channels.Audience(this, push.Channel))
            ),
        ];
}
