using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Does the slow first-time work on spare cores, while the game is still opening its window.</summary>
internal static class WarmUp
{
    /// <summary>Nothing waits for this. A step that fails here fails again, and is reported, in the request that needs it.</summary>
    public static void Begin()
    {
        Task.Run(() => (Operations.Paths, BuiltPack.Starter));
        Task.Run(() => Catalog.Starter);
        // Read back as well as written: a login reads the captain's records, and their first read waited for this.
        Task.Run(() =>
        {
            RoundTrip(new Captain());
            RoundTrip(new Ship());
            RoundTrip(new Room());
            RoundTrip(new Character());
            RoundTrip(new Item());
        });
    }

    private static void RoundTrip<T>(T record)
        where T : class => RecordJson.Read<T>(RecordJson.WriteUtf8(record));
}
