namespace Voidwright.Game;

/// <summary>What every yes-or-no dialog is given.</summary>
/// <param name="Message">With none, the previous question's stays.</param>
/// <param name="YesString">The confirming button's label; for a purchase, the price.</param>
/// <param name="Delay">Seconds for which the confirming button counts down before it can be pressed.</param>
public sealed record OptionQuestion(
    string? Title,
    string? Message,
    string? YesString,
    string? NoString,
    SpriteDesign? Sprite,
    float Delay,
    Action<bool>? AfterAction
);
