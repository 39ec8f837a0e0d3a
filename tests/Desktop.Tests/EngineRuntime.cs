namespace Voidwright.Desktop.Tests;

/// <summary>
/// Tests that start or read the engine's process-wide state (its runtime, the log, the facts a crash report carries) run
/// one after another: starting or stopping the runtime resets what the others are reading.
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineRuntime
{
    public const string Name = "The engine's process-wide state";
}
