namespace Voidwright.LocalServer;

/// <summary>A captain was settled for the first time on a new day (UTC), and the daily counters are back at 0.</summary>
public sealed record DayStarted(Captain Captain, DateTime LastDay);
