/*
 * Turns an order to fire into a moving battle object. The three attacks from rooms and crafts pick
 * a target, record it in the shooter's own list and then dress a view from a pool; the list lives
 * on between calls, so the shots of a volley must come in order from 1. Missiles then pass through
 * Launch, which takes the id and registers them, while crafts and station missiles do this in
 * their own methods from separate counters. CraftDie undoes a craft's launch by clearing the
 * references that others hold to it.
 */
namespace Voidwright.Game;

// Firing: each shot settles its target, takes the battle's next id and joins the stepping. Rooms and crafts draw
// with different arguments for the same kind of missile, and replays depend on that.
public sealed partial class BattleEffectsController
{
    private static BattleFrameController Driver => BattleController.Driver;

    /// <param name="newTarget">A room, or for an anti-craft room a craft.</param>
    /// <param name="shotInVolley">From 1.</param>
    /// <returns>Null when a volley that hits each room once has none left.</returns>
    public MissileEntity? AttackFromRoomWithMissile(
        WeaponRoomEntity firingRoom,
        GameEntity newTarget,
        MissileDesign missileDesign,
        int shotInVolley,
        int maxVolley,
        Skin? missileSkin,
        double damageMod
    )
    {
        // Runs before the target is settled, so the firing room is animated even for a shot that
        // then returns null.
        SetVolleyAnimationForRoom(firingRoom, newTarget, missileDesign, shotInVolley, maxVolley, missileSkin);
        var taken = firingRoom.targetedEntities;
        var target = newTarget;
        // Shot 1 of 3 empties the list and keeps the aimed target; shots 2 and 3 choose, and so
        // does shot 1 of 1. A craft as target passes through either branch unchanged, since only
        // rooms are drawn for.
        if (!Selects(shotInVolley, maxVolley))
            taken.Clear();
        else if (newTarget is RoomBattleEntity given)
            target =
                missileDesign.ExplosionType == ExplosionType.Random
                    ? VolleyDraw.AnyOr(
                        given,
                        RoomsAround(given, missileDesign.ExplosionRadius),
                        shotInVolley,
                        shotInVolley
                    )
                    : UniqueRoom(given, missileDesign, taken, shotInVolley, 0);
        // Leaving here comes before the view is fetched and before Launch, so a shot without a
        // target uses up no missile id and registers nothing.
        if (target is null)
            return null;
        // Recorded for the aimed first shot too, so that the unique draws of later shots in the
        // volley take it into account.
        taken.Add(target);

        // The view is named with the current missileId, which Launch hands to the missile and only
        // then advances. Another launch between the two would make name and id disagree.
        var view = CreateMissileObjectFromRoom(firingRoom, missileDesign, Driver.missileId, missileSkin);
        var missile =
            missileDesign.FlightType == FlightType.Homing ? new ScatterMissileEntity() : NewMissile(missileDesign);
        (missile.firingRoom, missile.shotInVolley, missile.Position) = (
            firingRoom,
            shotInVolley,
            new(firingRoom.Position)
        );
        (missile.missileDesign, missile.missileSkin, missile.bonusDamage) = (missileDesign, missileSkin, damageMod);
        // Gives the missile its id, ship and target before the range is worked out and ShootFrom
        // starts the flight.
        Launch(missile, view, firingRoom, target);

        var start = firingRoom.PositionInWorld;
        // The range left once the craft's distance at launch is covered: a range of 500 and a
        // craft 180 away leave 320. A craft beyond the range gives a negative number, as does a
        // room without a design, whose range counts as 0.
        if (target is CraftEntity craft)
            missile.remainingRange =
                (firingRoom.RoomDesign?.Range ?? 0) - Vector2Double.Distance(craft.Position, start);
        // Only an All design with radius 0 is aimed beyond the ship here; an All design with a
        // radius ends at its target. Shots from crafts go beyond the ship for All with any radius.
        missile.ShootFrom(
            start,
            EndOfShot(start, target, missileDesign is { ExplosionType: ExplosionType.All, ExplosionRadius: 0 })
        );
        return missile;
    }

    /// <returns>Null when a volley that hits each room once has none left.</returns>
    public MissileEntity? AttackFromCraft(
        CraftEntity craftEntity,
        RoomBattleEntity targetRoomEntity,
        MissileDesign missileDesign,
        int shotInVolley,
        int craftSkinId,
        double damageMod
    )
    {
        var taken = craftEntity.targetedRooms;
        var target = targetRoomEntity;
        // The volley's length comes from the design here, not from the caller. Random draws from
        // the whole ship and ignores ExplosionRadius, unlike a room's missile, while the unique
        // types do respect it.
        if (!Selects(shotInVolley, missileDesign.Volley))
            taken.Clear();
        else if (missileDesign.ExplosionType == ExplosionType.Random)
            target = VolleyDraw.AnyOr(target, RoomsAround(target, radius: 0), shotInVolley, 0);
        else
            target = UniqueRoom(target, missileDesign, taken, shotInVolley, shotInVolley);
        if (target is null)
            return null;
        taken.Add(target);

        // The craft's skin only leads to a skin set; the missile's own skin is looked up in that
        // set by the design. An unknown craft skin gives set 0.
        var skinSetId = UserManager.Instance.GetSkinBySkinId(craftSkinId)?.SkinSetId ?? 0;
        var view = CreateMissileObjectFromCraft(craftEntity, missileDesign, Driver.missileId, skinSetId);
        var missile = NewMissile(missileDesign);
        (missile.missileDesign, missile.missileSkin, missile.bonusDamage) = (
            missileDesign,
            SkinOf(missileDesign, skinSetId),
            damageMod
        );
        missile.Position = new(craftEntity.Position);
        missile.SetStartLocation(craftEntity.Position);
        // Start and end are set before Launch, whereas a room's missile gets them afterwards
        // through ShootFrom.
        missile.SetTargetLocation(
            EndOfShot(craftEntity.Position, target, missileDesign.ExplosionType == ExplosionType.All)
        );
        // A craft's shot faces the room that it was sent at, even when it chose another.
        Launch(missile, view, craftEntity, target, facing: targetRoomEntity);
        return missile;
    }

    /// <summary>
    /// Always launches: when the unique draw finds nothing, the aimed room is used again, so the
    /// result is never null, unlike that of the missile attacks.
    /// </summary>
    public CraftEntity AttackFromRoomWithCraft(
        CarrierRoomEntity firingRoom,
        RoomBattleEntity targetRoom,
        CraftDesign craftDesign,
        int shotInVolley,
        int maxVolley,
        VWBattleItem? ammoItem,
        double damageMod
    )
    {
        var taken = firingRoom.targetedEntities;
        var target = targetRoom;
        if (!Selects(shotInVolley, maxVolley))
            taken.Clear();
        else if (craftDesign.CraftTargetType == CraftTargetType.Random)
            target = VolleyDraw.AnyOr(target, RoomsAround(target, radius: 0), shotInVolley, shotInVolley);
        else if (craftDesign.CraftTargetType == CraftTargetType.RandomUnique)
            target =
                VolleyDraw.Unique(target, RoomsAround(target, radius: 0), taken, once: false, shotInVolley, 0)
                ?? target;
        taken.Add(target);

        // A pooled craft view already carries its CraftEntity, so the component is fetched here
        // and filled anew, not created as a missile's is.
        var craft = CreateCraftObject(firingRoom, craftDesign, Driver.recordCraftId, ammoItem?.SkinId ?? 0)
            .RequireComponent<CraftEntity>();
        // Takes the id that the view was just named with, then advances the counter: with
        // recordCraftId at 7, both name and craft get 7 and the next craft gets 8.
        craft.VWCraft = new() { CraftDesign = craftDesign, CraftId = Driver.recordCraftId++ };
        (craft.item, craft.squadId, craft.bonusDamage) = (ammoItem, firingRoom.launchIndex, damageMod);
        (craft.firingRoom, craft.shipEntity, craft.targetRoom) = (firingRoom, firingRoom.shipEntity, target);
        craft.Position = new(firingRoom.Position);
        Driver.AddBattleObject(craft, Driver.craftObjects);
        craft.Sound("craftLaunch.ogg");
        // Called last, when the craft already has its design, id, ship, target and position and is
        // registered with the driver.
        craft.Initialize();
        return craft;
    }

    /// <summary>Against a ship without a room to hit, the missile flies all the same and misses.</summary>
    public StationMissileEntity AttackFromStationWithMissile(
        StationEntity firingStation,
        ShipBattleEntity targetEntity,
        MissileDesign missileDesign
    )
    {
        var view = CreateMissileObjectFromStation(firingStation, missileDesign, Driver.stationMissileId);
        view.DrawIn(DrawLayers.Background);
        // A reused view may still hold its component from an earlier flight, so the assignments
        // that follow must overwrite what that flight left behind.
        var missile = view.GetOrAddComponent<StationMissileEntity>();
        (missile.InUse, missile.MissileId) = (true, Driver.stationMissileId++);
        (missile.stationEntity, missile.missileDesign, missile.targetShipEntity) = (
            firingStation,
            missileDesign,
            targetEntity
        );
        // The draw is fed with MissileId, which must therefore be set first. A missing or empty
        // room list gives null, which makes the shot a miss.
        missile.targetRoom = targetEntity.TargetableRoomEntities is { Count: > 0 } rooms
            ? VolleyDraw.Any(rooms, missile.MissileId, 0)
            : null;
        (missile.startFrame, missile.arrivalFrame) = (
            Driver.currentFrame,
            Driver.currentFrame + missileDesign.Speed - 1
        );
        // Speed is a number of frames here, with the first and last both counted: fired in frame
        // 100 with a Speed of 40, the missile arrives in frame 139.
        Driver.AddBattleObject(missile, Driver.missileObjects);

        view.GetComponent<ParticleEmitter>()?.Play();
        Face(view, targetEntity);
        missile.Sound(
            Math.Max(0, missileDesign.LaunchSoundFileId),
            missileDesign.MissileType == MissileType.Rocket ? "missileLaunch.ogg" : "laser.ogg"
        );
        return missile;
    }

    public SceneObject CreateMissileObjectFromRoom(
        RoomBattleEntity firingRoom,
        MissileDesign missileDesign,
        int missileId,
        Skin? missileSkin
    ) => Dress(GetAvailableMissile(), firingRoom, missileDesign, missileId, missileSkin);

    public SceneObject CreateMissileObjectFromCraft(
        CraftEntity firingCraft,
        MissileDesign missileDesign,
        int missileId,
        int skinSetId
    ) => Dress(GetAvailableMissile(), firingCraft, missileDesign, missileId, SkinOf(missileDesign, skinSetId));

    public SceneObject CreateMissileObjectFromStation(
        StationEntity firingStation,
        MissileDesign missileDesign,
        int missileId
    )
    {
        var view = Dress(GetAvailableStationMissile(), firingStation, missileDesign, missileId, skin: null);
        view.GetComponent<ParticleEmitter>()?.IgnoresParentScale = true;
        return view;
    }

    /// <summary>
    /// The picture goes on the inner container, and may come from the skin, but the size always
    /// follows the design's sprite. The collider is 10 larger each way, so a 40 by 30 craft gets
    /// one of 50 by 40.
    /// </summary>
    public SceneObject CreateCraftObject(RoomBattleEntity firingRoom, CraftDesign craftDesign, int craftId, int skinId)
    {
        var view = GetAvailableCraft();
        var (hull, size) = (view.RequireComponent<CraftEntity>().container, EntityParts.SizeOf(craftDesign.Sprite));
        hull.ShowPicture(UserManager.Instance.GetSkinBySkinId(skinId)?.Sprite ?? craftDesign.Sprite);
        view.Transform.Size = hull.Transform.Size = size;
        hull.GetComponent<BoxCollider>()?.Size = size + new Vector2(10, 10);
        return PlaceAt(view, firingRoom, craftDesign.CraftName, craftId);
    }

    /// <summary>Takes a destroyed craft out of its carrier's count, the enemy's sights and the stepping.</summary>
    public void CraftDie(CraftEntity craftEntity)
    {
        // Only the explosion is left out while frames are skipped; the changes of state below must
        // happen either way, or the battle would run differently.
        if (!BattleController.IsSkippingFrames)
            FrontLayer.SceneObject.PlayOnce("ShipDestroy", craftEntity.Transform.LocalPosition.XY);
        (craftEntity.firingRoom as CarrierRoomEntity)?.crafts.Remove(craftEntity);
        // Guns that aim at this craft belong to the other ship. Without this they would keep a
        // reference to a craft that has left the battle.
        foreach (var gun in Driver.OpponentOf(craftEntity.shipEntity).roomEntities.OfType<AntiCraftRoomEntity>())
        {
            if (gun.targetCraft == craftEntity)
                gun.targetCraft = null;
        }
        Driver.RemoveFromSceneObjectRegister(craftEntity);
    }

    /// <summary>The first shot of a longer volley goes where it was aimed; any other may choose for itself.</summary>
    private static bool Selects(int shotInVolley, int maxVolley) => shotInVolley > 1 || maxVolley == 1;

    /// <param name="radius">With none, every room of the ship that has hit points to lose.</param>
    private static List<RoomBattleEntity> RoomsAround(RoomBattleEntity room, int radius) =>
        (
            radius < 1
                ? room.ShipBattleEntity?.TargetableRoomEntities
                : room.ShipBattleEntity?.GetRoomsWithinRadiusOfPosition(room, radius, out _, getAllTargets: true)
        ) ?? [];

    /// <summary>
    /// Returns the given room for any type but the two unique ones; callers deal with Random
    /// themselves beforehand. Only RandomOnce asks the draw for each room once.
    /// </summary>
    private static RoomBattleEntity? UniqueRoom(
        RoomBattleEntity given,
        MissileDesign design,
        List<GameEntity> taken,
        int shot,
        int index
    ) =>
        design.ExplosionType is ExplosionType.RandomUnique or ExplosionType.RandomOnce
            ? VolleyDraw.Unique(
                given,
                RoomsAround(given, design.ExplosionRadius),
                taken,
                design.ExplosionType == ExplosionType.RandomOnce,
                shot,
                index
            )
            : given;

    /// <summary>
    /// Every flight type but Immediate becomes a rocket. Homing is told apart only in the room's
    /// attack, so a craft's homing design flies as a rocket too.
    /// </summary>
    private static MissileEntity NewMissile(MissileDesign design) =>
        design.FlightType == FlightType.Immediate ? new LaserMissileEntity() : new RocketMissileEntity();

    private static Skin? SkinOf(MissileDesign design, int skinSetId) =>
        UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(skinSetId, design.SpriteId, design.MissileDesignId, 0);

    /// <summary>
    /// A target without a ship falls back to its own position, even for a sweeping shot.
    /// </summary>
    private static Vector2Double EndOfShot(Vector2Double start, GameEntity target, bool sweepsShip) =>
        sweepsShip && target.shipEntity is { } ship ? ShotGeometry.Beyond(start, ship) : target.PositionInWorld;

    /// <summary>
    /// Expects a view that is already dressed and placed, since Face compares positions. A room as
    /// target leaves targetCraft null, and a craft leaves targetRoom null.
    /// </summary>
    private static void Launch(
        MissileEntity missile,
        SceneObject view,
        GameEntity shooter,
        GameEntity target,
        GameEntity? facing = null
    )
    {
        (missile.InUse, missile.MissileId, missile.shipEntity) = (true, Driver.missileId++, shooter.shipEntity);
        (missile.targetRoom, missile.targetCraft) = (target as RoomBattleEntity, target as CraftEntity);
        missile.targetType = target is CraftEntity ? TargetType.Craft : TargetType.SingleRoom;
        view.AddComponent(missile);
        Face(view, facing ?? target);
        Driver.AddBattleObject(missile, Driver.missileObjects);

        // The report tells the kind of shooter by which id is not 0: a room with Id 12 gives 12
        // and 0, a craft with Id 12 gives 0 and 12.
        var (roomId, craftId) = shooter is CraftEntity ? (0, shooter.Id) : (shooter.Id, 0);
        missile.ShipBattleEntity?.VWBattleShip?.ShipReport?.AddNewMissileReport(missile.MissileId, roomId, craftId);
    }

    /// <summary>
    /// A target to the right gives 0; one to the left, or exactly level in X, gives 180.
    /// </summary>
    private static void Face(SceneObject view, GameEntity target) =>
        view.Transform.LocalRotation = view.Transform.Position.X < target.Transform.Position.X ? 0 : 180;

    private static SceneObject Dress(SceneObject view, GameEntity shooter, MissileDesign design, int id, Skin? skin)
    {
        view.ShowPicture(skin?.Sprite ?? design.Sprite);
        // Sized by the design's sprite even when a skin supplies the picture, so a skin does not
        // change how large the missile is.
        view.Transform.Size = EntityParts.SizeOf(design.Sprite);
        return PlaceAt(view, shooter, design.MissileDesignName, id);
    }

    /// <summary>
    /// Resets the scale and sets the world position, so nothing of an earlier use of the view
    /// shows. A room with an exterior shoots from there, any other shooter from its own scene
    /// object.
    /// </summary>
    private static SceneObject PlaceAt(SceneObject view, GameEntity shooter, string designName, int id)
    {
        view.Name = $"{shooter.SceneObject.Name}-{designName}-{id}";
        view.Transform.LocalScale = Vector3.One;
        view.Transform.Position = ((shooter as RoomEntity)?.exterior.OrNull() ?? shooter.SceneObject)
            .Transform
            .Position;
        return view;
    }
}
