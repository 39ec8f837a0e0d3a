namespace Voidwright.LocalServer;

/// <summary>The battles that no verification account has run again yet, newest first.</summary>
public sealed class VerificationQueue
{
    public List<int> BattleIds { get; } = [];

    public void Add(Battle battle) => BattleLog.File(BattleIds, battle.Id);
}
