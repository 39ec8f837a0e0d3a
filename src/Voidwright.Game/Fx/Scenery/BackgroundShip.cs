namespace Voidwright.Game;

/// <summary>A ship that passes in the distance, sometimes with its captain's latest chat line in a bubble.</summary>
public sealed partial class BackgroundShip : Component
{
    /// <summary>The player whose line it carries; 0 for none.</summary>
    public int userId;
    public bool inUse;

    private const float BubbleFadePerSecond = 4;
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

    /// <summary>A line shows only in open sky, so that it never lies over the HUD nor runs off the screen.</summary>
    protected override void OnLateFrame()
    {
        if (!chatTextBox.IsActiveSelf || chatTextBox.GetComponent<CanvasGroup>() is not { } group)
            return;
        var clear = MainSceneUIManager.Instance.OrNull()?.IsOpenSky(ScreenSpace.RectOf(chatTextBox.Transform)) ?? true;
        group.Alpha = Maths.MoveTowards(group.Alpha, clear ? 1 : 0, BubbleFadePerSecond * Time.Delta);
    }

    public void DelayedUpdateSprite()
    {
        StopRoutine(nameof(UpdateSprite));
        RunRoutine(UpdateSprite());
    }

    /// <summary>Fits the bubble's frame to its text, once the layout has measured that.</summary>
    public IEnumerator UpdateSprite()
    {
        yield return Yielders.EndOfFrame;
        if (!chatTextFrame.SceneObject.IsActiveSelf)
        {
            chatTextFrame.SetActive(true);
            chatText.SetActive(true);
            yield return Yielders.EndOfFrame;
        }
        yield return null;
        chatTextFrame.UpdateSprite();
    }
}
