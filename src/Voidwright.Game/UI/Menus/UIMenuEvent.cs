namespace Voidwright.Game;

/// <summary>What happened to the menu panel that a scene's UI manager is told about.</summary>
public enum UIMenuEvent
{
    None,
    Opened,
    Closed,
}
