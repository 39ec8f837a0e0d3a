namespace Voidwright.Game;

/// <summary>A line of tutorial text that a layout fills from a translation key.</summary>
public sealed class TutorialDescriptionBehavior : Component
{
    public SceneObject? label;

    public void setString(string text)
    {
        if (label?.GetComponent<TextLabel>() is { } line)
            line.Text = LocalizationManager.GetLocalizedText(text);
    }
}
