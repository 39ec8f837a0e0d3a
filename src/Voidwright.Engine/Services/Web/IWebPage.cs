namespace Voidwright.Engine;

/// <summary>
/// One page of the web engine, as the game's thread sees it. Nothing here waits for the engine: orders are queued for
/// it, and what it reports is read from the last report that it made.
/// </summary>
public interface IWebPage : IDisposable
{
    /// <summary>The address shown, or "" before the first.</summary>
    string Url { get; }

    string Title { get; }
    bool CanGoBack { get; }
    bool CanGoForward { get; }

    /// <summary>Sets the size of the page in pixels, and its zoom, 1 being the page's own.</summary>
    void Resize(int width, int height, double zoom);

    void Load(string url);

    /// <summary>Empties the cache of the pages loaded so far; a load ordered after it waits for that.</summary>
    void ClearCache();

    void GoBack();
    void GoForward();

    /// <summary>Moves the pointer over the page, in the page's pixels from its top left.</summary>
    void PointerMove(float x, float y);

    /// <summary>Presses the primary button; a count of 2 is the second press of a double click.</summary>
    void PointerPress(float x, float y, int clickCount);

    void PointerRelease(float x, float y);

    /// <summary>Turns the wheel by so many notches; positive is up, away from the reader.</summary>
    void Wheel(float x, float y, int notches);

    /// <summary>
    /// Gives the page the keyboard, so that its focused field shows its caret and takes what is typed, or takes it
    /// away.
    /// </summary>
    void Focus(bool focused);

    /// <summary>Types text into the page, as if its characters had been typed one by one.</summary>
    void Type(string text);

    /// <summary>Taps an editing or moving key on the page, with Shift and Control held or not.</summary>
    void PressKey(KeyCode key, bool shift, bool control);

    /// <summary>The next report of the page, oldest first.</summary>
    bool TryTakeEvent(out WebPageEvent report);

    /// <summary>The newest picture of the page since the last one taken, or none.</summary>
    WebPageFrame? TakeFrame();

    /// <summary>Gives back a picture once its pixels are copied, for the engine to draw the next into.</summary>
    void Recycle(WebPageFrame frame);
}
