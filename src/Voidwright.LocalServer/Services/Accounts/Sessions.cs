namespace Voidwright.LocalServer;

/// <summary>Access tokens. They outlast a restart of the server, and a captain's oldest lapse as new ones are given.</summary>
public static class Sessions
{
    // More than one, because a client that reloads still has requests under way with its last token.
    private const int SessionsKept = 4;

    public static string Open(Captain captain)
    {
        var world = captain.World;
        foreach (var lapsed in world.OwnedBy<Session>(captain.Id).SkipLast(SessionsKept - 1))
            Close(lapsed);

        var token = Guid.NewGuid().ToString();
        Tokens(world).Set(token, world.Add(new Session { OwnerId = captain.Id }).Id);
        return token;
    }

    public static void CloseAll(Captain captain) => captain.World.OwnedBy<Session>(captain.Id).ForEach(Close);

    /// <summary>The captain whose token this is, brought up to the clock.</summary>
    internal static Captain Resume(World world, string token)
    {
        var session = Tokens(world).Find(token) is { } id ? world.Find<Session>(id) : null;
        var captain = session is null ? null : world.Find<Captain>(session.OwnerId);
        if (captain is null)
            throw Ended();
        RefuseIfBanned(captain);
        return captain.Settle();
    }

    /// <summary>The captain whose token this is, if it is one, as the world stands.</summary>
    internal static int? OwnerOf(World world, string token) =>
        Tokens(world).Find(token) is { } id ? world.Find<Session>(id)?.OwnerId : null;

    /// <summary>The refusal of a token that opens no session.</summary>
    internal static Refusal Ended() => new("Your session has ended. Please log in again.", ErrorCode.CriticalError);

    internal static void RefuseIfBanned(Captain captain) =>
        Refuse.If(captain.UserType == UserType.Banned, "This account has been banned.", ErrorCode.UserAccountBanned);

    private static void Close(Session session)
    {
        Tokens(session.World).RemoveAllOf(session.Id);
        session.World.Remove(session);
    }

    private static KeyIndex Tokens(World world) => world.Index("access tokens");

    private sealed class Session : StoredRecord;
}
