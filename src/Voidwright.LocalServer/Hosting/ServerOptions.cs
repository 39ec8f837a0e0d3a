using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>How to run a local server.</summary>
public sealed record ServerOptions(string DataFolder)
{
    public GameSettings Settings { get; init; } = new();

    /// <summary>The clock, which tests share with the client.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes draws and other rolls repeatable.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The loopback port, or 0 for any free one.</summary>
    public int Port { get; init; }

    /// <summary>Told of every operation that failed by a fault of the server's own, on one of the server's threads.</summary>
    public Action<Exception>? OnFault { get; init; }

    /// <summary>
    /// Told, on one of the server's threads, of what the store did to mend itself: a damaged world or record taken from
    /// its last good copy, a damaged file set aside. Each is one line for the log.
    /// </summary>
    public Action<string>? OnNotice { get; init; }

    /// <summary>The bytes that the request bodies being read may hold together; see <see cref="BodyReader"/>.</summary>
    internal long BodyAllowance { get; init; } = BodyReader.Allowance;

    /// <summary>How long a request's body may sit half-sent; see <see cref="BodyReader"/>.</summary>
    internal TimeSpan BodyPause { get; init; } = BodyReader.Pause;

    /// <summary>
    /// The connections that may be open at once, shared out as <see cref="ConnectionShares"/> tells. The game keeps a
    /// few.
    /// </summary>
    internal int MostConnections { get; init; } = 1024;

    /// <summary>
    /// What the shares of the connections measure their waits by (see <see cref="ConnectionShares"/>): the machine's own
    /// clock, unless a test moves one of its own.
    /// </summary>
    internal TimeProvider ConnectionClock { get; init; } = TimeProvider.System;

    /// <summary>The secure handshakes made at once; see <see cref="HandshakeTurns"/>.</summary>
    internal int HandshakesAtOnce { get; init; } = HandshakeTurns.Default;

    /// <summary>How long a socket may stay open without saying whose it is; see <see cref="SocketShares"/>.</summary>
    internal TimeSpan SocketNameWithin { get; init; } = SocketShares.NameWithin;

    /// <summary>
    /// What a socket's time to say whose it is runs by: the machine's own clock, not the world's <see cref="Clock"/>,
    /// unless a test moves one of its own.
    /// </summary>
    internal TimeProvider SocketClock { get; init; } = TimeProvider.System;
}
