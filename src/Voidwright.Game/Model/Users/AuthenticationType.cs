namespace Voidwright.Game;

/// <summary>How an account proves who it is.</summary>
public enum AuthenticationType
{
    None,
    Basic,
    JWT,
    SMS,
}
