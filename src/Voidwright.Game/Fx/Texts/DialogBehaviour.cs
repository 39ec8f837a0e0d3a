namespace Voidwright.Game;

/// <summary>The speech bubble over a crew member.</summary>
public sealed class DialogBehaviour : Component
{
    /// <summary>The sprite of a bubble's frame, for slicing.</summary>
    public const string BubbleKey = "SpeechBubbleFrame";

    private const float TextShare = 0.75f;
    private const float Margin = 4;

    /// <summary>Carries a <see cref="WorldText"/> and a <see cref="TextSize"/>.</summary>
    [Wired]
    public SceneObject text = null!;

    /// <summary>Whether the bubble appears where it is, rather than at the place last given.</summary>
    public bool absolutePos = true;

    private Routine? dialogEnumerator;
    private Vector3 placedPosition;

    /// <summary>Shows a message. A bubble that is up already stays where it is and starts its time again.</summary>
    public void ShowDialogWithDuration(string message, float duration)
    {
        StopRoutine(dialogEnumerator);
        if (!SceneObject.IsActiveSelf && !absolutePos)
            Transform.Position = placedPosition;
        SceneObject.SetActive(true);
        SetTextMessage(message);
        if (SceneObject.IsActiveInHierarchy)
            dialogEnumerator = RunAfter(duration, Hide);
        else
            Hide();
    }

    public void ShowDialogAtPosition(Vector3 position, string message, float duration)
    {
        (placedPosition, absolutePos) = (position, false);
        ShowDialogWithDuration(message, duration);
    }

    public void SetTextMessage(string msg)
    {
        text.SetActive(true);
        var (bubble, label) = (SceneObject.RequireComponent<SpriteRenderer>(), text.RequireComponent<WorldText>());
        label.Text = msg.Translate();
        text.RequireComponent<TextSize>().FitToWidth(TextShare * bubble.Size.X, -1);
        // Wrapping ends with a line break, which would show as an empty line.
        label.Text = label.Text.TrimEnd('\n');
        bubble.Size = Transform.Size = bubble.Size with { Y = MathF.Ceiling(label.Layout.Extent.Height) + 2 * Margin };
    }

    public void Hide() => SceneObject.SetActive(false);

    [Template(Inactive = true)]
    private void BuildView()
    {
        var bubble = GenericTemplates.AddSprite(SceneObject, Vector2.Half);
        bubble.Size = Transform.Size = new(76, 24);
        (bubble.SortingLayerName, bubble.SortingOrder) = (DrawLayers.Text, 10);
        SceneObject.AddComponent(
            new SpriteRendererInit
            {
                spriteKey = BubbleKey,
                drawMode = SpriteDrawMode.Sliced,
                nativeSize = false,
            }
        );

        text = new("Text", Transform) { Layer = SceneObject.Layer };
        text.AddComponent(
            new WorldText
            {
                FontSize = 6,
                Color = Theme.Panel,
                SortingLayerName = DrawLayers.Text,
                SortingOrder = 11,
            }
        );
        text.AddComponent<TextSize>();
    }
}
