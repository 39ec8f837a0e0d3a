namespace Voidwright.LocalServer;

/// <summary>
/// Marks a <c>static void Name(Captain captain)</c> that brings timed state up to the clock. All of them run before
/// each operation of a captain who has a ship.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SettlementAttribute : HookAttribute;
