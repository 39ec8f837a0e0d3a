namespace Voidwright.Game;

/// <summary>A beam, which lands in the frame in which it is fired. Only its picture lasts longer.</summary>
public sealed class LaserMissileEntity : MissileEntity
{
    /// <summary>How much longer a beam is drawn when nothing stops it.</summary>
    public const float Overshoot = 5;

    public LaserMissileEntity() => gameEntityType = GameEntityType.Laser;

    /// <summary>The shots of a volley that leaves all at once share the first one's flash.</summary>
    private bool IsRepeat => shotInVolley > 1 && Design.VolleyDelay == 0;

    private bool HasStockLook => Design.Metadata is not { DisableDefaultLaserAnimation: true };

    public override void RunActions()
    {
        var (start, target, missed) = (recordStartLocalPosition, recordTargetLocalPosition, Enemy.Cloaking);
        var end = Design.MissileType == MissileType.Laser ? CheckExplosionPositionBecauseShield(target, start) : target;
        if (end.x == start.x)
            end = start + (target - start) * 0.1;
        (shootStartLocation, shootTargetLocation) = (ShotGeometry.Muzzle(start, end, firingRoom?.RoomDesign), end);
        Position = new(shootStartLocation);
        Transform.LocalPosition = Position.ConvertToVector3();
        PlaySound(Design.LaunchSoundFileId, Transform.Position);

        Driver.MissileHit(this, hitShield: ShieldingShip is not null, destroy: false);

        var degrees = double.RadiansToDegrees(ShotGeometry.Slant(start, end));
        if (firingRoom is not AntiCraftRoomEntity)
            firingRoom?.RotateLauncher((float)degrees);
        UpdateVisualDisplay(start, degrees, missed);
    }

    /// <summary>Where the beam ends: short of the target while a shield is in its way.</summary>
    public Vector2Double CheckExplosionPositionBecauseShield(Vector2Double position, Vector2Double start) =>
        targetRoom?.ShipBattleEntity?.GetShieldHitPosition(position, start) ?? position;

    /// <summary>Shows the beam, its burst and the muzzle's flash, with which the missile goes back to the pool.</summary>
    public void UpdateVisualDisplay(Vector2Double startLocation, double angleDegree, bool missed)
    {
        if (IsShown && BattleController.Effects is { } effects)
        {
            if (HasStockLook || !IsRepeat)
                ShowBeam(effects, (float)angleDegree, leftwards: shootTargetLocation.x < startLocation.x, missed);
            if (!missed)
                ShowBurst(effects);
        }

        // The flash alone tells of the shot in a hurried replay, so it is kept while anyone is watching one.
        var isUnwatched = !IsShown && (BattleFrameController.debugMode || BattleController.Scene is null);
        if (!HasStockLook || IsRepeat || isUnwatched)
            RemoveAndCleanup(destroy: true);
        else
            ShowFlash();
    }

    private void ShowFlash()
    {
        var flash = Skinned(Design.LaunchVwAnimation, "ShipLaserFireLv1");
        flash.UpdateSprites(0.5f, 0.5f, checkUpdated: true);
        var player = AnimationManager.Instance.AddAnimationToObjectNew(SceneObject, flash);
        SceneObject.TintPart(LaunchTint);
        attachedLight?.Color = LaunchTint;
        FadeLight();
        if (Design.Metadata is { EnvelopExplosionSizeToShip: true } && Transform.Height > 0)
            Transform.LocalScale = new(1, (float)Enemy.Height / Transform.Height, 1);
        player.PlayAnimation(loop: false, endAction: () => RemoveAndCleanup(destroy: true));
    }

    private void ShowBeam(BattleEffectsController effects, float degrees, bool leftwards, bool missed)
    {
        var animation = Skinned(Design.VwAnimation, "RedLaserAnimation");
        animation.UpdateSprites(0, 0.5f, checkUpdated: true);
        var beam = effects.GetAvailableLaserBeam(animation);
        beam.Name = SceneObject.Name + BattleEffectsController.LaserBeamName;
        beam.TintPart(color = FlightTint);

        var length = (float)Vector2Double.Distance(shootStartLocation, shootTargetLocation);
        if (missed || (Design.Metadata is { ExtendLaserBeamDistance: true } && ShipBattleEntity?.ActiveShield <= 0))
            length *= Overshoot;
        (beam.Transform.Position, beam.Transform.LocalRotation) = (Transform.Position, degrees);
        beam.Transform.LocalScale = new((leftwards ? -length : length) / Math.Max(1, beam.Transform.Width), 1, 1);
        beam.RequireComponent<AnimationObjectNew>()
            .PlayAnimation(
                loop: false,
                endAction: () => effects.ResetLaserBeamEffect(beam.GetComponent<EffectEntity>())
            );
    }

    private void ShowBurst(BattleEffectsController effects)
    {
        var burst = effects.GetAvailableLaserExplosion(Skinned(Design.HitVwAnimation, "LaserHitExplosion"));
        burst.Name = $"{SceneObject.Name}LaserExplosion";
        burst.Transform.LocalPosition = shootTargetLocation.ConvertToVector3();
        burst.TintPart(HitTintOf(missileSkin));
        effects.CreateLightFlashOnce(burst.Transform.Position);
        PlaySound(Design.HitSoundFileId, burst.Transform.Position);
        burst
            .RequireComponent<AnimationObjectNew>()
            .PlayAnimation(
                loop: false,
                endAction: () => effects.ResetLaserExplosionEffect(burst.GetComponent<EffectEntity>())
            );
    }
}
