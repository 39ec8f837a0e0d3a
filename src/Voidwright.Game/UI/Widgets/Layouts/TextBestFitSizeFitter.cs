namespace Voidwright.Game;

/// <summary>Makes the size that the label on its object was fitted to its font size, so that layouts measure it as it shows.</summary>
public sealed class TextBestFitSizeFitter : Component
{
    protected override void OnFrame()
    {
        if (GetComponent<TextLabel>() is { } label)
            label.FontSize = label.UsedFontSize;
    }
}
