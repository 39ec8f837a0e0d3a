namespace Voidwright.Game;

/// <summary>A shot that travels, in straight steps towards wherever its target is now.</summary>
public class RocketMissileEntity : MissileEntity
{
    /// <summary>In front of the ships.</summary>
    private const float Depth = -5;
    private const float SmokeDelaySeconds = 0.5f;

    public RocketMissileEntity() => gameEntityType = GameEntityType.Rocket;

    /// <summary>Where its picture set out from: the tip of the launcher on the firing room's outside.</summary>
    public Vector3 firePosition;

    public bool HasMissileHitShield =>
        Design.MissileType == MissileType.Laser
        && targetRoom?.ShipBattleEntity is { ActiveShield: not 0 } ship
        && ship.IsPointInShield(Position.x, Position.y);

    /// <summary>In units a frame. A long-distance design gives its speed by the second.</summary>
    protected int StepSpeed =>
        Design.MissileType == MissileType.LongDistanceMissile
            ? Design.Speed / BattleFrameController.FRAME_SIZE
            : Design.Speed;

    public override void ShootFrom(Vector2Double start, Vector2Double target)
    {
        base.ShootFrom(start, target);
        PlaySound(Design.LaunchSoundFileId, Transform.Position);
        shootStartLocation = ShotGeometry.SingleMuzzle(start, target, firingRoom?.RoomDesign);
        Position = new(shootStartLocation);
        if (firingRoom?.exterior.OrNull() is not { } launcher)
            return;
        Transform.Position = firePosition = TipOf(launcher, start, target);
        if (IsShown)
            ShowLaunch(launcher);
    }

    /// <summary>
    /// The launcher's tip, along the line of fire from the middle of its picture: half its width across and a quarter of
    /// its height up or down, just in front of the firing ship.
    /// </summary>
    private Vector3 TipOf(SceneObject launcher, Vector2Double start, Vector2Double target)
    {
        var (angle, side) = ((float)ShotGeometry.Slant(start, target), start.x < target.x ? 1 : -1);
        var (middle, size) = (launcher.Transform.WorldRect.Center, launcher.Transform.WorldRect.Size);
        var front = (shipEntity?.Transform.Position.Z ?? Transform.Position.Z) - 1;
        return new(
            middle.X + side * MathF.Cos(angle) * MathF.Abs(size.X) / 2,
            middle.Y + side * MathF.Sin(angle) * MathF.Abs(size.Y) / 4,
            front
        );
    }

    public override void RunActions()
    {
        if (targetCraft is { IsAlive: false })
            LostTarget();
        else
            FlyTowards(TargetPlace(FlightTarget));
    }

    /// <summary>Ends the flight where it is, with a hit or a miss.</summary>
    public void TargetHit()
    {
        var (cloaked, hitShield) = (Enemy.Cloaking, ShieldingShip is not null);

        // The roll is made even where it cannot matter, because it moves the battle's counter on.
        var dodged = ShouldDodge();
        ShowPlace();
        if (targetType != TargetType.Craft && (dodged || (cloaked && !hitShield)))
        {
            Driver.MissileMissed(this, Enemy, showMissText: !cloaked);
        }
        else
        {
            Explode(
                empEffect: (int)(Design.HullDamage + Design.SystemDamage + Design.CharacterDamage) < Design.EMPLength
            );
            Driver.MissileHit(this, hitShield, destroy: true);
        }
        FadeLight();
    }

    /// <param name="empEffect">Chooses the burst of a design that has none of its own.</param>
    public void Explode(bool empEffect)
    {
        if (IsShown)
            ExplodeEffect(Skinned(Design.HitVwAnimation, empEffect ? "EMP_efx" : "MissileHitExplosion"), missileSkin);
    }

    /// <summary>Turns to the nearest craft in reach, or else bursts to no effect.</summary>
    public void LostTarget()
    {
        if (NearestCraftInReach() is { } craft)
        {
            targetCraft = craft;
            return;
        }
        Explode(empEffect: false);
        BattleController.Effects?.MissEffect(this);
        Driver.RemoveFromSceneObjectRegister(this);
        RemoveAndCleanup(destroy: true);
    }

    /// <summary>
    /// The missile's own point that its flight writes the target's present place into: it is made afresh at each launch
    /// and nothing outside the missile keeps it, so it can be written in place frame after frame.
    /// </summary>
    protected virtual Vector2Double FlightTarget => recordTargetLocalPosition;

    protected virtual void FlyTowards(Vector2Double target)
    {
        recordTargetLocalPosition = target;
        if (ShotGeometry.SingleDistance(Position, target) <= StepSpeed)
            Arrive(target);
        else
            MoveTo(ShotGeometry.StepInto(Position, Position, target, StepSpeed));
    }

    protected void Arrive(Vector2Double target)
    {
        Position = new(target);
        TargetHit();
    }

    protected void MoveTo(Vector2Double place)
    {
        Position = place;
        if (HasMissileHitShield)
        {
            TargetHit();
            return;
        }

        ShowPlace();
        if (Design.MissileType == MissileType.Rocket)
            SmokeEffect();
        if (recordTargetLocalPosition is { x: 0, y: 0 })
            LostTarget();
    }

    /// <summary>Where the target is now, written into that point: the room's centre, the craft's place, or else the origin.</summary>
    private Vector2Double TargetPlace(Vector2Double into)
    {
        if (targetRoom is { } room)
            return room.PlaceInWorld(into);
        var place = targetCraft?.Position ?? Vector2Double.zero;
        into.Set(place.x, place.y);
        return into;
    }

    private CraftEntity? NearestCraftInReach()
    {
        if (remainingRange <= 0 || firingRoom is null)
            return null;
        CraftEntity? nearest = null;
        foreach (var craft in Driver.GetCandidateTargetCraftOfAntiCraftRoom(firingRoom))
        {
            var distance = ShotGeometry.SingleDistance(Position, craft.Position);
            if (craft.IsAlive && distance < remainingRange)
                (nearest, remainingRange) = (craft, distance);
        }
        return nearest;
    }

    private void ShowPlace()
    {
        var (place, target) = (Position.ConvertToVector2(), recordTargetLocalPosition.ConvertToVector2());
        Transform.LocalPosition = new(place.X, place.Y, Depth);
        if (place != target)
            Transform.LocalRotation = ShotGeometry.Heading(place, target);
    }

    private void ShowLaunch(SceneObject launcher)
    {
        RunAfter(SmokeDelaySeconds, SmokeEffect);
        if (Design.LaunchVwAnimation is not { } own)
            return;
        var animation = Skinned(own);
        animation.UpdateSprites(0, 0.5f, checkUpdated: true);
        var puff = launcher.PlayOnce(
            animation,
            new(0.8f * launcher.Transform.Width, 0),
            $"{SceneObject.Name}LaunchSmokeEffect"
        );
        puff.DrawIn(DrawLayers.Outside, 10);
        puff.TintPart(LaunchTint);
    }
}
