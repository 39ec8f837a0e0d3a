using SkiaSharp;

namespace Voidwright.Desktop;

/// <summary>A way of getting frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    bool IsSoftware { get; }

    /// <summary>The canvas for the next frame, at the window's size in pixels; null while the window has none to give.</summary>
    SKCanvas? BeginFrame(int width, int height);

    /// <param name="waitForDisplay">Whether to show the frame between two refreshes of the display, where that is possible.</param>
    void Present(bool waitForDisplay);
}
