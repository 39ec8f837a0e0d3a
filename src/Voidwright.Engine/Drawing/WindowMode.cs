namespace Voidwright.Engine;

/// <summary>How the window sits on the display. The numbers are kept in stored settings.</summary>
public enum WindowMode
{
    FullScreen = 0,
    Borderless = 1,
    Maximized = 2,
    Windowed = 3,
}
