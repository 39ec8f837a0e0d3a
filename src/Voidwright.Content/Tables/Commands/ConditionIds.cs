namespace Voidwright.Content;

/// <summary>The ids of the AI conditions that the client or the pack's own commands name.</summary>
public static class ConditionIds
{
    public const int None = 1;
    public const int EnemyShieldUp = 12;
    public const int FriendlyRoomDamaged = 33;
    public const int FriendlyRoomBelowHalf = 34;
    public const int FriendlyRoomBoarded = 37;
    public const int SelfBelowHalf = 61;
    public const int SpentPower = 64;
    public const int CurrentRoomDamaged = 90;
    public const int CurrentRoomHasEnemies = 92;
}
