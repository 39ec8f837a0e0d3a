namespace Voidwright.Game;

/// <summary>The references of a passing ship that is drawn on a canvas.</summary>
public sealed class BackgroundShipOld : Component
{
    public int userId;
    public SceneObject? chatTextBox;
    public SceneObject? chatTextFrame;
    public TextLabel? chatText;
    public bool inUse;
}
