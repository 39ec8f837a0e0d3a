namespace Voidwright.LocalServer;

/// <summary>A ship has taken on the hull that it was being upgraded or transformed into.</summary>
public sealed record HullFinished(Ship Ship);
