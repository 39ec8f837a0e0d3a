namespace Voidwright.Game;

/// <summary>Spawns a battle's shots and crafts and shows their effects, in objects that it keeps for reuse.</summary>
/// <remarks>Which member of a pool serves has no bearing on the battle.</remarks>
public sealed partial class BattleEffectsController : Component
{
    /// <summary>How many members a pool starts with, and how many idle ones it keeps.</summary>
    public const int MEMORY_POOL_SURPLUS_THRESHOLD = 5;
    public const string LaserBeamName = "LaserBeam";

    private const string CentredSpritePath = "GenericCenterObjectNew";
    private const string WorldAnimationPath = "AnimationObjectNew";

    private static readonly Vector3 StationMissileParking = new(-10050, -10000, 0);
    private static readonly Vector3 UnusedParking = new(-10100, -10000, 0);
    private static readonly Vector3 UsedParking = new(-10150, -10000, 0);
    private static readonly Vector3 HiddenParking = new(99999, 99999, 0);

    public readonly List<SceneObject> missilePool = [];
    public readonly List<SceneObject> stationMissilePool = [];
    public readonly List<SceneObject> craftPool = [];
    public readonly List<SceneObject> effectPool = [];
    public readonly List<SceneObject> laserBeamPool = [];
    public readonly List<SceneObject> laserExplosionPool = [];
    public readonly List<SceneObject> flashLightObjectsPool = [];
    public readonly List<SceneObject> damageTextPool = [];
    public readonly List<SceneObject> roomDamageEffectPool = [];

    // Animations are made afresh each time, but their players still ask after these.
    private readonly List<SceneObject> animationSpacePool = [];
    private readonly List<SceneObject> animateCanvasPool = [];

    /// <summary>
    /// How many members the last battle's pools held when it ended, for which the next battle's table of places makes
    /// room at once: a busy fight's pools come to hundreds of members, and the table grew to hold them in every battle.
    /// </summary>
    private static int placesLastHeld;

    /// <summary>Each member's pool and its place there.</summary>
    private readonly Dictionary<SceneObject, (List<SceneObject> Pool, int Index)> places = new(placesLastHeld);

    /// <summary>What the laser beams are drawn with, which is never changed: a beam that needed its own would copy it.</summary>
    private Material? laserMaterial;

    /// <summary>
    /// For each pool searched, the count of releases that no pool could place then, and for each member the battle frame
    /// from which it may be free: 0 where it has to be looked at, and never for one that was busy, until it is let go.
    /// </summary>
    private readonly Dictionary<List<SceneObject>, Search> searched = [];

    private sealed class Search
    {
        public int Unplaced;
        public int[] FreeFrom = new int[16];
    }

    /// <summary>What a search makes of a member: free, not free until it is let go, or not free until it has rested.</summary>
    private enum Standing
    {
        Free,
        Busy,
        Resting,
    }

    /// <summary>Never, as the frame from which a resting member is free: it rests for as long as its own state says.</summary>
    private const int RestsUnknown = 0;

    static BattleEffectsController() => Runtime.Resetting += () => (Instance, placesLastHeld) = (null, 0);

    /// <summary>Null outside a battle.</summary>
    public static BattleEffectsController? Instance { get; private set; }

    /// <summary>The current effects and the size that the next battle's table of places starts at, for a battle played apart to put back.</summary>
    internal static (BattleEffectsController? Instance, int PlacesLastHeld) Shared
    {
        get => (Instance, placesLastHeld);
        set => (Instance, placesLastHeld) = value;
    }

    public bool HasMissilePoolReachThreshold => HasMemoryPoolReachThreshold(missilePool);
    public bool HasStationMissilePoolReachThreshold => HasMemoryPoolReachThreshold(stationMissilePool);
    public bool HasCraftPoolReachThreshold => HasMemoryPoolReachThreshold(craftPool);
    public bool HasEffectPoolReachThreshold => HasMemoryPoolReachThreshold(effectPool);
    public bool HasLaserBeamPoolReachThreshold => HasMemoryPoolReachThreshold(laserBeamPool);
    public bool HasLaserExplosionPoolReachThreshold => HasMemoryPoolReachThreshold(laserExplosionPool);
    public bool HasFlashLightPoolReachThreshold => HasMemoryPoolReachThreshold(flashLightObjectsPool);
    public bool HasDamageTextPoolReachThreshold => HasMemoryPoolReachThreshold(damageTextPool);
    public bool HasRoomDamageEffectPoolCanvasReachThreshold => HasMemoryPoolReachThreshold(roomDamageEffectPool);
    public bool HasAnimationSpacePoolReachThreshold => HasMemoryPoolReachThreshold(animationSpacePool);
    public bool HasAnimationCanvasPoolReachThreshold => HasMemoryPoolReachThreshold(animateCanvasPool);

    // A battle without its scene keeps everything under this object.
    private Transform FrontLayer => (BattleController.Scene?.frontLayerNew ?? SceneObject).Transform;

    private Transform StationLayer => (BattleController.Scene?.stationLayerNew ?? SceneObject).Transform;

    /// <summary>Whether the pool has more idle members than it keeps.</summary>
    public static bool HasMemoryPoolReachThreshold(List<SceneObject> pool) =>
        pool.Count(static member => member.GetComponent<IMemoryPoolObject>() is { InUse: false })
        > MEMORY_POOL_SURPLUS_THRESHOLD;

    public static void RemoveObjectFromPool(SceneObject member, List<SceneObject> pool)
    {
        pool.Remove(member);
        if (Instance is not { } owner || !owner.Renumber(pool, member))
            PoolReleases.NotPlaced();
        member.GetComponentsInChildren<AnimationObjectNew>().ForEach(static player => player.SafeStopRoutines());
        member.Destroy();
    }

    /// <summary>Puts an explosion or a beam back to waiting.</summary>
    public static void ResetEffect(EffectEntity effect)
    {
        effect.Release();
        effect.GetComponentInChildren<AnimationObjectNew>()?.StopAnimation();
        effect.Transform.Position = UsedParking;
    }

    /// <summary>Fills the pools, so that the first shots need not wait for objects to be made.</summary>
    public void InitMemoryPoolingNew()
    {
        Fill(PreloadNewMissile);
        Fill(PreloadNewStationMissile);
        Fill(PreloadNewCraft);
        Fill(PreloadNewEffect);
        Fill(PreloadNewLaserBeam);
        Fill(PreloadNewLaserExplosion);
        if (Configuration.LightingFeatureEnabled)
            Fill(PreloadNewFlashLightEffect);
        if (ShowsDamage)
            Fill(PreloadNewDamageText);
        Fill(PreloadRoomDamageEffect);

        static void Fill(Func<SceneObject> preload)
        {
            for (var i = 0; i < MEMORY_POOL_SURPLUS_THRESHOLD; i++)
                preload();
        }
    }

    /// <summary>A member without any missile on it: each shot adds the one that suits its flight.</summary>
    public SceneObject GetAvailableMissile()
    {
        var member = FirstFree(missilePool, MissileStanding, MissileRestedFrom) ?? PreloadNewMissile();
        member.GetComponent<MissileEntity>()?.DestroyComponentNow();
        return member;
    }

    public SceneObject GetAvailableStationMissile() =>
        stationMissilePool.Find(static member =>
            member.Exists() && member.GetComponent<StationMissileEntity>() is null or { CanReuse: true }
        ) ?? PreloadNewStationMissile();

    public SceneObject GetAvailableCraft()
    {
        var member =
            craftPool.Find(static member => member.Exists() && member.GetComponent<CraftEntity>() is { CanReuse: true })
            ?? PreloadNewCraft();
        member.RequireComponent<CraftEntity>().InUse = true;
        return member;
    }

    /// <summary>The animation is bound to the member's first child, and is not playing yet.</summary>
    public SceneObject GetAvailableEffect(VWAnimation animation)
    {
        var member = Take<EffectEntity>(effectPool, PreloadNewEffect);
        Showing(member.Transform.GetChild(0).SceneObject, animation);
        return member;
    }

    public SceneObject GetAvailableLaserBeam(VWAnimation animation) =>
        Showing(Take<EffectEntity>(laserBeamPool, PreloadNewLaserBeam), animation);

    public SceneObject GetAvailableLaserExplosion(VWAnimation animation) =>
        Showing(Take<EffectEntity>(laserExplosionPool, PreloadNewLaserExplosion), animation);

    public SceneObject GetAvailableDamageText() => Take<DamageTextController>(damageTextPool, PreloadNewDamageText);

    public SceneObject GetAvailableRoomDamageEffect() =>
        Take<RoomDamageEffectController>(roomDamageEffectPool, PreloadRoomDamageEffect);

    public SceneObject GetAvailableFlashLightEffect() =>
        Take<LightFlashOnce>(flashLightObjectsPool, PreloadNewFlashLightEffect);

    public SceneObject GetAvailableAnimationCanvasSceneObject() => PreloadNewAnimationCanvasObject();

    public SceneObject GetAvailableAnimationSpaceSceneObject() => PreloadNewAnimationSpaceObject();

    public SceneObject PreloadNewEffect()
    {
        var member = Add(effectPool, "EffectTemplate", UnusedParking);
        AnimationManager
            .Instance.CreateAnimationObjectNew(WorldAnimationPath, member.Transform.Position, member.Transform)
            .DrawIn(DrawLayers.Outside, 1);
        return member;
    }

    public SceneObject PreloadNewLaserBeam()
    {
        var member = Add(laserBeamPool, "GenericLeftObjectNew", UnusedParking);
        member.Name = LaserBeamName;
        member.AddComponent<EffectEntity>();
        member.DrawIn(DrawLayers.Outside);
        member.DrawWith(laserMaterial ??= Materials.Create(Materials.Laser));
        var picture = SpriteManager.GetSpriteByKey("RedLaser");
        picture?.UpdateNativeSpritePivot(0, 0.5f);
        member.ShowPicture(picture);
        return member;
    }

    public SceneObject PreloadNewLaserExplosion()
    {
        var member = Add(laserExplosionPool, CentredSpritePath, UnusedParking);
        member.Name = "Explosion";
        member.AddComponent<EffectEntity>();
        member.DrawIn(DrawLayers.Outside, 1);
        return member;
    }

    public SceneObject PreloadNewFlashLightEffect() =>
        Add(flashLightObjectsPool, "Templates/LightFlashOnce", UnusedParking);

    public SceneObject PreloadNewDamageText() =>
        Add(damageTextPool, DamageTextController.TemplatePath, HiddenParking, active: false);

    public SceneObject PreloadRoomDamageEffect() =>
        Add(roomDamageEffectPool, "Templates/RoomDamageEffect", HiddenParking, active: false);

    public SceneObject PreloadNewAnimationCanvasObject() =>
        Make("AnimationObject", FrontLayer, HiddenParking, active: false);

    public SceneObject PreloadNewAnimationSpaceObject() =>
        Make(WorldAnimationPath, FrontLayer, HiddenParking, active: false);

    public void ResetEffectEntity(EffectEntity? effect) => GiveBack(effect, effectPool);

    public void ResetLaserBeamEffect(EffectEntity? effect) => GiveBack(effect, laserBeamPool);

    public void ResetLaserExplosionEffect(EffectEntity? effect) => GiveBack(effect, laserExplosionPool);

    public void RemoveMissileFromPool(SceneObject member) => RemoveObjectFromPool(member, missilePool);

    public void RemoveStationMissileFromPool(SceneObject member) => RemoveObjectFromPool(member, stationMissilePool);

    public void RemoveCraftFromPool(SceneObject member) => RemoveObjectFromPool(member, craftPool);

    public void RemoveEffectFromPool(SceneObject member) => RemoveObjectFromPool(member, effectPool);

    public void RemoveLaserBeamFromPool(SceneObject member) => RemoveObjectFromPool(member, laserBeamPool);

    public void RemoveLaserExplosionFromPool(SceneObject member) => RemoveObjectFromPool(member, laserExplosionPool);

    public void RemoveFlashLightFromPool(SceneObject member) => RemoveObjectFromPool(member, flashLightObjectsPool);

    public void RemoveDamageTextFromPool(SceneObject member) => RemoveObjectFromPool(member, damageTextPool);

    public void RemoveRoomDamageEffectFromPool(SceneObject member) =>
        RemoveObjectFromPool(member, roomDamageEffectPool);

    public void RemoveAnimationSpaceObjectFromPool(SceneObject member) =>
        RemoveObjectFromPool(member, animationSpacePool);

    public void RemoveAnimationCanvasObjectFromPool(SceneObject member) =>
        RemoveObjectFromPool(member, animateCanvasPool);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        placesLastHeld = places.Count;
    }

    [Template("EffectTemplate")]
    private static void BuildEffect(SceneObject root)
    {
        GenericTemplates.JoinParentLayer(root);
        root.AddComponent<EffectEntity>();
    }

    /// <summary>The first member that has rested, or a new one. Either way it is marked as busy.</summary>
    private SceneObject Take<T>(List<SceneObject> pool, Func<SceneObject> preload)
        where T : PooledComponent
    {
        var member = FirstFree(pool, EffectStanding<T>, restedFrom: null) ?? preload();
        member.RequireComponent<T>().InUse = true;
        return member;
    }

    /// <summary>
    /// The runtime compiles a pool's test of its members for a kind of effect, reached through a delegate, and makes
    /// the table of searches, at their first use in a fight; this uses both once, on nothing that a battle holds.
    /// </summary>
    internal static void UseAhead()
    {
        Func<SceneObject, Standing> standing = EffectStanding<EffectEntity>;
        _ = standing(null!);
        Dictionary<List<SceneObject>, Search> searches = [];
        searches[[]] = new();
    }

    private static Standing EffectStanding<T>(SceneObject member)
        where T : PooledComponent =>
        !member.Exists() || member.GetComponent<T>() is not { } effect || effect.InUse ? Standing.Busy
        : effect.CanReuse ? Standing.Free
        : Standing.Resting;

    /// <summary>A member without a missile is free; the missile of a pool member is only ever removed when it is taken.</summary>
    private static Standing MissileStanding(SceneObject member) =>
        !member.Exists() ? Standing.Busy
        : member.GetComponent<MissileEntity>() is not { } missile || missile.CanReuse ? Standing.Free
        : missile.InUse ? Standing.Busy
        : Standing.Resting;

    /// <summary>The battle frame from which a resting missile is free again: it rests for a second of the battle.</summary>
    private static int MissileRestedFrom(SceneObject member) =>
        member.GetComponent<MissileEntity>() is { } missile
            ? missile.lastUseFrame + BattleFrameController.FRAME_SIZE + 1
            : RestsUnknown;

    /// <summary>A member of one of these pools was let go: a search of its pool looks at it again.</summary>
    /// <returns>False if it is not a member of these pools.</returns>
    internal bool TakesBack(SceneObject? member)
    {
        if (member is null || !places.TryGetValue(member, out var place))
            return false;
        if (searched.TryGetValue(place.Pool, out var search) && place.Index < search.FreeFrom.Length)
            search.FreeFrom[place.Index] = 0;
        return true;
    }

    /// <summary>
    /// The first free member, as a search from the pool's start finds it. The members that were busy when last looked
    /// at are passed over until they are let go, and, where the pool tells when a resting member is free again, those
    /// resting until that frame: at a busy fight's pace the shots' views are busy or resting by the hundred, and the
    /// pool is searched at every shot.
    /// </summary>
    private SceneObject? FirstFree(
        List<SceneObject> pool,
        Func<SceneObject, Standing> standing,
        Func<SceneObject, int>? restedFrom
    )
    {
        var unplaced = PoolReleases.Unplaced;
        var frame = BattleController.CurrentFrame;
        if (!searched.TryGetValue(pool, out var last))
            searched[pool] = last = new() { Unplaced = unplaced };
        else if (last.Unplaced != unplaced)
        {
            // A release that no pool could place may have freed any member, so all are looked at again.
            Array.Clear(last.FreeFrom);
            last.Unplaced = unplaced;
        }
        if (last.FreeFrom.Length < pool.Count)
            Array.Resize(ref last.FreeFrom, Math.Max(pool.Count, last.FreeFrom.Length * 2));
        var freeFrom = last.FreeFrom;
        for (var i = 0; i < pool.Count; i++)
        {
            if (frame < freeFrom[i])
                continue;
            var member = pool[i];
            switch (standing(member))
            {
                case Standing.Free:
                    return member;
                case Standing.Busy:
                    freeFrom[i] = int.MaxValue;
                    break;
                default:
                    freeFrom[i] = restedFrom?.Invoke(member) is int rested && rested > RestsUnknown ? rested : 0;
                    break;
            }
        }
        return null;
    }

    /// <summary>Places the members after one that was taken out of the pool again.</summary>
    /// <returns>False if the member was not of this pool.</returns>
    private bool Renumber(List<SceneObject> pool, SceneObject member)
    {
        if (!places.TryGetValue(member, out var place) || place.Pool != pool)
            return false;
        places.Remove(member);
        for (var i = place.Index; i < pool.Count; i++)
            places[pool[i]] = (pool, i);
        // What was known of the members after it moves up with them.
        if (searched.TryGetValue(pool, out var search) && place.Index < search.FreeFrom.Length)
        {
            var known = search.FreeFrom;
            Array.Copy(known, place.Index + 1, known, place.Index, known.Length - place.Index - 1);
            known[^1] = 0;
        }
        return true;
    }

    private static void GiveBack(EffectEntity? effect, List<SceneObject> pool)
    {
        if (!effect.Exists())
            return;
        if (HasMemoryPoolReachThreshold(pool))
            RemoveObjectFromPool(effect.SceneObject, pool);
        else
            ResetEffect(effect);
    }

    private static SceneObject Showing(SceneObject view, VWAnimation animation) =>
        AnimationManager.Instance.AddAnimationToObjectNew(view, animation).SceneObject;

    private static SceneObject Make(string templatePath, Transform layer, Vector3 place, bool active)
    {
        var member = Templates.Get(templatePath).CreateInactive(layer);
        member.Transform.Position = place;
        member.SetActive(active);
        return member;
    }

    private SceneObject Add(
        List<SceneObject> pool,
        string templatePath,
        Vector3 place,
        bool active = true,
        Transform? layer = null
    )
    {
        var member = Make(templatePath, layer ?? FrontLayer, place, active);
        pool.Add(member);
        places[member] = (pool, pool.Count - 1);
        return member;
    }

    /// <summary>An idle missile holds a stand-in that carries no light, until a shot takes the object for its own kind.</summary>
    private SceneObject PreloadNewMissile()
    {
        var member = Add(missilePool, MissileEntity.TemplatePath, ProjectileEntity.Parked);
        member.AddComponent<MissileEntityFake>();
        return member;
    }

    private SceneObject PreloadNewStationMissile() =>
        Add(stationMissilePool, MissileEntity.TemplatePath, StationMissileParking, layer: StationLayer);

    private SceneObject PreloadNewCraft() => Add(craftPool, CraftEntity.TemplatePath, UnusedParking);
}
