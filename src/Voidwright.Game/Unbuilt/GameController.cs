/*
 * Static entry point for reloading; callers choose whether to clear the cache.
 */
namespace Voidwright.Game;

public static partial class GameController
{
    public static void ReloadGame(bool clearCache) => Unbuilt.Reached();
}
