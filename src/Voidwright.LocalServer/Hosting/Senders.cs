using System.Collections.Concurrent;

namespace Voidwright.LocalServer;

/// <summary>
/// Tells whose token a request carries, so that what the server shares out among its senders goes by captain. It is
/// no check of the token, which the operation makes in its own transaction.
/// </summary>
internal sealed class Senders(Realm realm)
{
    /// <summary>The tokens kept once looked up; a captain keeps a few at a time, and the few captains of a game fewer.</summary>
    private const int MostKept = 4096;

    private readonly ConcurrentDictionary<string, int> captains = new(StringComparer.Ordinal);

    /// <summary>The captain whose token this is, or <see cref="BodyReader.Tokenless"/> when it opens no session.</summary>
    public int Find(string token)
    {
        if (token == "")
            return BodyReader.Tokenless;
        if (captains.TryGetValue(token, out var known))
            return known;
        var captain = realm.Transact(world => Sessions.OwnerOf(world, token)) ?? BodyReader.Tokenless;
        if (captain == BodyReader.Tokenless)
            return captain;
        // A token that lapses stays here a while, which gives its captain's share a few more bodies at most.
        if (captains.Count >= MostKept)
            captains.Clear();
        captains[token] = captain;
        return captain;
    }
}
