namespace Voidwright.Engine;

/// <summary>One step of typing, either a key or some text, with the modifiers that were held at that moment.</summary>
internal readonly record struct Keystroke(KeyCode Key, string? Text, bool Shift, bool Shortcut);
