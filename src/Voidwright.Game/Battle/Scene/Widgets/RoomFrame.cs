namespace Voidwright.Game;

/// <summary>Holds the parts of a room's frame.</summary>
public sealed class RoomFrame : Component
{
    public SceneObject? frameBanner;
    public WorldText? frameText;
    public SceneObject? powerBarContainer;
}
