namespace Voidwright.Game;

/// <summary>A ship that passes in the distance, sometimes with its captain's latest chat line in a bubble.</summary>
public sealed partial class BackgroundShip : Component
{
    /// <summary>The player whose line it carries; 0 for none.</summary>
    public int userId;
    public bool inUse;

    public SpriteDesign? sprite;

    [Wired]
    public SceneObject chatTextBox = null!;

    [Wired]
    public SpriteRendererInit chatTextFrame = null!;

    [Wired]
    public TextLabel chatText = null!;

    /// <summary>Shows the line in the bubble, or hides the bubble for none; a short line gets a narrow bubble.</summary>
    public void ShowLine(string text)
    {
        chatText.Text = text;
        chatTextBox.SetActive(text != "");
        if (text == "")
            return;
        var width = MathF.Min(BubbleWidth, MathF.Ceiling(chatText.PreferredWidth) + 2 * BubblePadding);
        var element = chatTextBox.RequireComponent<LayoutElement>();
        (element.MinWidth, element.PreferredWidth) = (width, width);
        chatTextBox.Transform.Size = chatTextBox.Transform.Size with { X = width };
    }

    public void DelayedUpdateSprite()
    {
        StopRoutine(nameof(UpdateSprite));
        RunRoutine(UpdateSprite());
    }

    /// <summary>
    /// Fits the bubble's frame to its text, once the layout has measured that. A frame that was off is only switched
    /// on, with its text, which draws it from its key as it comes on.
    /// </summary>
    public IEnumerator UpdateSprite()
    {
        yield return Yielders.EndOfFrame;
        if (!chatTextFrame.SceneObject.IsActiveSelf)
        {
            chatTextFrame.SetActive(true);
            chatText.SetActive(true);
            yield return Yielders.EndOfFrame;
        }
        else
        {
            yield return null;
            chatTextFrame.UpdateSprite();
        }
    }
}
