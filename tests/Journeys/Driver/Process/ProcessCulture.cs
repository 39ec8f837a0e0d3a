namespace Voidwright.Journeys;

internal static class ProcessCulture
{
    // Both the tests and the client that they start again from this assembly read and write numbers as the game does.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Initialize() => GameBoot.UseInvariantCulture();
}
