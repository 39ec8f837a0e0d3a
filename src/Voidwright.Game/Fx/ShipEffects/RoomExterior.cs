namespace Voidwright.Game;

/// <summary>The parts of a room's outside that take the ship's skin.</summary>
public sealed class RoomExterior : Component
{
    [Wired]
    public SceneObject skinMask = null!;

    [Wired]
    public SceneObject skin = null!;
}
