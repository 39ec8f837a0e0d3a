/*
 * Polls the text field every frame, and rewrites the label only when the length or limit differs
 * from the last pair shown.
 */
using Voidwright.Game;

namespace QuillEngine;

/// <summary>Shows how many of a text field's characters have been used.</summary>
public sealed class TextLengthIndicator : Component
{
    public TextField? inputField;

    [Wired]
    public TextLabel lengthLabelText = null!;

    public Color normalColor = Color.White;
    public Color limitColor = Color.Red;

    /// <summary>
    /// Null until the first write, so even an empty field gets its text.
    /// </summary>
    private (int Length, int Limit)? shown;

    protected override void OnFrame()
    {
        if (!inputField.Exists())
            return;

        var (length, limit) = (inputField.Text.Length, inputField.CharacterLimit);
        // A limit below 1 means none: five characters give "5/~".
        if (shown != (length, limit))
            lengthLabelText.Text = limit < 1 ? $"{length}/~" : $"{length}/{limit}";
        // Reaching the limit is enough: 10 of 10 takes the limit colour.
        lengthLabelText.Color = limit >= 1 && length >= limit ? limitColor : normalColor;
        shown = (length, limit);
    }
}
