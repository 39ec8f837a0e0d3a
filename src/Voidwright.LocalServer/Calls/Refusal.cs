namespace Voidwright.LocalServer;

/// <summary>Ends an operation with a message for the player, and undoes all that the operation changed.</summary>
public sealed class Refusal(string message, ErrorCode code = ErrorCode.NoError) : Exception(message)
{
    public ErrorCode Code { get; } = code;
}
