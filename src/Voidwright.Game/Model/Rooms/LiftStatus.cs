namespace Voidwright.Game;

/// <summary>What a lift car is doing.</summary>
public enum LiftStatus
{
    Stand,
    Moving,
    CarryingCharacter,
    WaitingForCharacterToGoIn,
    WaitingForCharacterToGoOut,
}
