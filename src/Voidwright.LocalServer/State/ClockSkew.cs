namespace Voidwright.LocalServer;

/// <summary>The client acts first and by its own clock, so the moments that it states are a little off the server's.</summary>
public static class ClockSkew
{
    /// <summary>How far a stated moment may lie from the server's and still be taken as it is.</summary>
    public static readonly TimeSpan Allowed = TimeSpan.FromSeconds(5);

    /// <summary>A timer ends this much early here, so that what the client has seen finish is never still running.</summary>
    private static readonly TimeSpan Lead = TimeSpan.FromSeconds(1);

    public static bool HasPassed(this World world, DateTime finish) => finish <= world.Now + Lead;

    /// <summary>The nearest believable moment to one that the client states as its "now".</summary>
    public static DateTime NearNow(this World world, DateTime stated) =>
        new(Math.Clamp(stated.Ticks, (world.Now - Allowed).Ticks, (world.Now + Allowed).Ticks));
}
