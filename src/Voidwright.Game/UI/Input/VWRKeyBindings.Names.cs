/*
 * Turns a key code into the text that a player reads. GetDescription works out digits, letters,
 * function keys and the number pad from ranges of codes, and looks up the rest in KeyNames,
 * falling back to the code's own name.
 */
namespace Voidwright.Game;

// What the player sees a key called.
public sealed partial class VWRKeyBindings
{
    // The signs on the number pad's keys, in the order of their codes.
    private const string KeypadSigns = "0123456789./*-+";

    /// <summary>
    /// The values are also what is handed to Translate, so rewording one changes the text that is
    /// looked up for translation.
    /// </summary>
    private static readonly Dictionary<KeyCode, string> KeyNames = new()
    {
        [KeyCode.Return] = "Enter",
        [KeyCode.UpArrow] = "Up Arrow",
        [KeyCode.DownArrow] = "Down Arrow",
        [KeyCode.RightArrow] = "Right Arrow",
        [KeyCode.LeftArrow] = "Left Arrow",
        [KeyCode.PageUp] = "Page Up",
        [KeyCode.PageDown] = "Page Down",
        [KeyCode.NumLock] = "Num Lock",
        [KeyCode.CapsLock] = "Caps Lock",
        [KeyCode.ScrollLock] = "Scroll Lock",
        [KeyCode.RightShift] = "Shift (Right)",
        [KeyCode.LeftShift] = "Shift (Left)",
        [KeyCode.RightControl] = "Control (Right)",
        [KeyCode.LeftControl] = "Control (Left)",
        [KeyCode.RightAlt] = "Alt (Right)",
        [KeyCode.LeftAlt] = "Alt (Left)",
        [KeyCode.LeftWindows] = "Windows (Left)",
        [KeyCode.RightWindows] = "Windows (Right)",
        [KeyCode.Print] = "Print Screen",
    };

    /// <summary>
    /// The arithmetic relies on consecutive codes: Alpha7 - Alpha0 gives 7, and the code ten after
    /// Keypad0 picks the sign at index 10, a full stop. Digits, letters and function keys are
    /// returned untranslated.
    /// </summary>
    public static string GetDescription(KeyCode key) =>
        key switch
        {
            KeyCode.Space => "Spacebar",
            >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => $"{key - KeyCode.Alpha0}",
            (>= KeyCode.A and <= KeyCode.Z) or (>= KeyCode.F1 and <= KeyCode.F15) => $"{key}",
            >= KeyCode.Keypad0 and <= KeyCode.KeypadPlus =>
                $"{"Number Pad".Translate()} {KeypadSigns[key - KeyCode.Keypad0]}",
            _ => KeyNames.GetValueOrDefault(key, $"{key}").Translate(),
        };
}
