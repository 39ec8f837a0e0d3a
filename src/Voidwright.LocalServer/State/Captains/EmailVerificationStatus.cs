namespace Voidwright.LocalServer;

/// <summary>How far an e-mail address has been checked.</summary>
public enum EmailVerificationStatus
{
    None,
    IsEmailInvalid,
    IsEmailValid,
    IsEmailVerified,
}
