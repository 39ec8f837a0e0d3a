namespace Voidwright.Engine;

/// <summary>A key going down, repeating or coming up.</summary>
public readonly record struct KeyEvent(KeyCode Key, bool IsDown, bool IsRepeat = false);
