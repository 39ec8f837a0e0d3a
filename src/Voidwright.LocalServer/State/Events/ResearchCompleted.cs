namespace Voidwright.LocalServer;

/// <summary>A ship has finished a research, or been given it.</summary>
public sealed record ResearchCompleted(Ship Ship, Research Research);
