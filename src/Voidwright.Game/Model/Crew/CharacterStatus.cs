namespace Voidwright.Game;

/// <summary>What a crew member is doing on screen.</summary>
public enum CharacterStatus
{
    Stand,
    Move,
    Action,
    Attack,
    Lift,
}
