namespace Voidwright.Game;

/// <summary>The way to a channel's code on the phone.</summary>
public interface IPlatformBridge
{
    /// <summary>The application's own screen, which most calls start from.</summary>
    IBridgeObject CurrentActivity { get; }

    IBridgeObject Create(string className);
}
