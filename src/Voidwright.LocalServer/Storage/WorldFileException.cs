namespace Voidwright.LocalServer;

/// <summary>The world's file cannot be opened, for a reason that the message tells the player in one line.</summary>
public sealed class WorldFileException(string message) : Exception(message);
