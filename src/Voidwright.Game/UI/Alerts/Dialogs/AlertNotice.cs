namespace Voidwright.Game;

/// <summary>What every one-button alert is given.</summary>
/// <param name="Delay">Seconds for which the button counts down before it can be pressed.</param>
public sealed record AlertNotice(
    string? Title,
    string? Message,
    bool IsError,
    Action? CloseAction,
    string? OkString,
    float Delay,
    Color? TitleColor,
    bool CanClickExterior
);
