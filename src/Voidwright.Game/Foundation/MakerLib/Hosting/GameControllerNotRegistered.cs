namespace QuillEngine;

/// <summary>For a host to throw when it needs a controller that no scene has registered.</summary>
public sealed class GameControllerNotRegistered(string? message = null) : Exception(message);
