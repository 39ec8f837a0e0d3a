namespace Voidwright.LocalServer;

/// <summary>A battle or a mission run has been finalised and paid. Listeners may add to the reply.</summary>
/// <param name="Report">None for a story and for a fight on the ground.</param>
public sealed record BattleFinished(Captain Captain, Battle Battle, BattleReport? Report, Reply Reply);
