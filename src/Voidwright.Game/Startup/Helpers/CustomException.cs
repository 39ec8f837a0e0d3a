namespace Voidwright.Game;

/// <summary>A fault that the game makes itself in order to log it, with the name of the player who met it.</summary>
public class CustomException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException)
{
    public string? UserName { get; set; }
}
