namespace Voidwright.Game;

public partial class BattleEffectsController : Component
{
    public static BattleEffectsController? Instance { get; private set; }

    public bool HasAnimationCanvasPoolReachThreshold => Unbuilt.Reached<bool>();
    public bool HasAnimationSpacePoolReachThreshold => Unbuilt.Reached<bool>();
    public bool HasFlashLightPoolReachThreshold => Unbuilt.Reached<bool>();
    public bool HasRoomDamageEffectPoolCanvasReachThreshold => Unbuilt.Reached<bool>();

    public SceneObject PreloadNewAnimationCanvasObject() => Unbuilt.Reached<SceneObject>();

    public SceneObject PreloadNewAnimationSpaceObject() => Unbuilt.Reached<SceneObject>();

    public void RemoveAnimationCanvasObjectFromPool(SceneObject member) => Unbuilt.Reached();

    public void RemoveAnimationSpaceObjectFromPool(SceneObject member) => Unbuilt.Reached();

    public void RemoveFlashLightFromPool(SceneObject member) => Unbuilt.Reached();

    public void RemoveRoomDamageEffectFromPool(SceneObject member) => Unbuilt.Reached();
}
