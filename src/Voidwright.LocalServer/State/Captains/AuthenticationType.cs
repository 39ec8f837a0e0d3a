namespace Voidwright.LocalServer;

/// <summary>How an account proves itself at login.</summary>
public enum AuthenticationType
{
    None,
    Basic,
    JWT,
    SMS,
}
