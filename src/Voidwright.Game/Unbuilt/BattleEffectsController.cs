/*
 * Fronts the battle's visual effects and the pools behind them. Callers can test whether a pool
 * has reached its threshold, preload animation objects and remove members, while separate calls
 * cover damage text, misses and room blasts. The requests go to Unbuilt.Reached, and no pool is
 * stored here.
 */
namespace Voidwright.Game;

public partial class BattleEffectsController : Component
{
    /// <summary>
    /// May be null, and outside code cannot assign it, so check it before calling an effect.
    /// </summary>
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

    public void ShowDamageText(Vector3 worldPosition, double damage) => Unbuilt.Reached();

    public void ShowFloatingText(Vector3 worldPosition, string text) => Unbuilt.Reached();

    public void MissEffect(MissileEntity missile) => Unbuilt.Reached();

    /// <summary>
    /// The result may be null, so a caller must test it before positioning or destroying the text.
    /// </summary>
    public SceneObject? CreateMissText(Transform targetTransform) => Unbuilt.Reached<SceneObject?>();

    public void RoomBlast(MissileEntity missile, int frameHit) => Unbuilt.Reached();

    /// <summary>
    /// Chosen by the compile-time type of the argument, which keeps station missiles apart from
    /// those handled by the other overload.
    /// </summary>
    public void RoomBlast(StationMissileEntity missile, int frameHit) => Unbuilt.Reached();

    public void InitMemoryPoolingNew() => Unbuilt.Reached();
}
