/*
 * Brings together the two ships, scene layers, input flags and focus requests of a battle scene.
 */
namespace Voidwright.Game;

public partial class BattleSceneController : TempSingleton<BattleSceneController>
{
    public ShipEntity? attackingShipEntity;

    public ShipEntity? defendingShipEntity;

    public bool allowInput;

    /// <summary>
    /// The null! only quiets the compiler: this layer must be assigned before use, as must
    /// stationLayerNew.
    /// </summary>
    public SceneObject frontLayerNew = null!;

    public SceneObject stationLayerNew = null!;

    public SceneObject? GetCamera(CameraType cameraType) => Unbuilt.Reached<SceneObject?>();

    public void SetFocusTargetNew(SceneObject target, bool animate, float animTime, bool fromDrag) => Unbuilt.Reached();

    public void FinalizeBattle(VWBattle battle, string manualCommandsString) => Unbuilt.Reached();

    public bool mouseDragging;

    public bool MouseClick => Unbuilt.Reached<bool>();

    /// <summary>
    /// Static, so the type outlives a scene controller and must be set again for the next battle.
    /// </summary>
    public static BattleType battleType;
}
