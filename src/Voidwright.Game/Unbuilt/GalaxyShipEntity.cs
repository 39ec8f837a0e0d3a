namespace Voidwright.Game;

public partial class GalaxyShipEntity : GalaxySystemIndicator
{
    public GalaxyPath? currentPath;
}
