namespace Voidwright.Content;

/// <summary>The ids of the AI actions that the client or the pack's own commands name.</summary>
public static class ActionIds
{
    public const int FullPower = 1;
    public const int OneUnitOfPower = 3;
    public const int TargetRandomRoom = 20;
    public const int TargetWeapons = 21;
    public const int TargetReactor = 22;
    public const int TargetShield = 23;
    public const int TargetEngine = 24;
    public const int TargetConditionRoom = 29;
    public const int GoToMedbay = 40;
    public const int ReturnToPost = 45;
    public const int LoadCheapest = 60;
    public const int LoadDearest = 61;
    public const int UseSpecialPower = 80;
}
