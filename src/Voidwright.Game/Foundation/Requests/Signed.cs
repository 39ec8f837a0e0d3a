namespace Voidwright.Game;

/// <summary>Stands, among the fields of a checksum, for a value that the call itself supplies.</summary>
public enum Signed
{
    /// <summary>The call's client date.</summary>
    Date,

    /// <summary>The player's access token.</summary>
    Token,
}
