namespace Voidwright.Game;

/// <summary>Something that has a place on the galaxy map.</summary>
public class VWGalaxyObject
{
    public bool isInitialized;

    protected Vector3 location;

    public virtual Vector3 Location => location;

    public virtual Vector3 Position
    {
        get => Location;
        set => location = value;
    }
}
