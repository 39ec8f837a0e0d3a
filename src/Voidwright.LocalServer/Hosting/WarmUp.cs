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
        Task.Run(() => (RecordJson.Write(new Captain()), RecordJson.Write(new Ship())));
    }
}
