namespace Voidwright.LocalServer;

/// <summary>A captain's live challenge battle while it is being loaded, with the captain's progress.</summary>
public sealed class LiveMatch
{
    public int BattleId { get; set; }
    public int Percentage { get; set; }

    public void Start(int battleId) => (BattleId, Percentage) = (battleId, 0);
}
