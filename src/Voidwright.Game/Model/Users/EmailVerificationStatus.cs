namespace Voidwright.Game;

/// <summary>What the server knows of a player's e-mail address.</summary>
public enum EmailVerificationStatus
{
    None,
    IsEmailInvalid,
    IsEmailValid,
    IsEmailVerified,
}
