namespace Voidwright.Engine;

/// <summary>The system's engine of web pages, which draws each page out of sight for the game to show.</summary>
public interface IWebEngine
{
    /// <summary>False once the engine has found that it cannot run here, as when it could not reach the display.</summary>
    bool IsWorking { get; }

    /// <summary>Makes a blank page, which is made on the engine's side in the background.</summary>
    IWebPage NewPage();
}
