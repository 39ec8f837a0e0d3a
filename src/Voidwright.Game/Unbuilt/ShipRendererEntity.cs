/*
 * Adds exterior material switching to a ship; the call only logs.
 */
namespace Voidwright.Game;

public partial class ShipRendererEntity : ShipEntity
{
    public void SwitchExteriorSkinMaterial(ExteriorSkinMaterialType materialType) => Unbuilt.Reached();
}
