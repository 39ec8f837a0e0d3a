namespace Voidwright.Game;

public partial class ShipBattleEntity : ShipRendererEntity
{
    public SceneObject cloakOverlayLayer = null!;

    public CloakEntity cloakEntity = null!;
}
