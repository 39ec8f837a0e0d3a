namespace Voidwright.Game;

/// <summary>The view of something that has a fixed place on the galaxy map.</summary>
public class GalaxyObjectEntity : Component
{
    public VWGalaxyObject? galaxyObject;
}
