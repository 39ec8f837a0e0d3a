namespace Voidwright.LocalServer;

/// <summary>The crew of a ground battle by id: all who were sent, and those of them who were standing at its end.</summary>
internal sealed record GroundTeam(IReadOnlySet<int> Chosen, IReadOnlySet<int> Standing);
