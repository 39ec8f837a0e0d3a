// The engine is one per process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Voidwright.Game.Tests
{
    internal static class ProcessCulture
    {
        // As the game's own program does first, so that a machine's language reaches none of the tests.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Initialize() => GameBoot.UseInvariantCulture();
    }
}
