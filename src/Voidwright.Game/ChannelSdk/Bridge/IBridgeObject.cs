namespace Voidwright.Game;

/// <summary>An object on the phone's side of a channel's bridge. It answers by sending messages to the channel's scene object.</summary>
public interface IBridgeObject
{
    /// <summary>Calls a method by its name, and throws when that fails.</summary>
    object? Call(string method, params object?[] arguments);
}
