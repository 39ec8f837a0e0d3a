namespace QuillEngine;

/// <summary>A canvas with a screen blocker behind its alerts.</summary>
public interface AlertCanvasInterface
{
    void ShowScreenBlocker();

    void HideScreenBlocker();
}
