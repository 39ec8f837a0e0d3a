namespace Voidwright.Game;

/// <summary>How the player is giving a crew member its orders.</summary>
public enum CharacterControlMode
{
    None,
    Tap,
    Drag,
}
