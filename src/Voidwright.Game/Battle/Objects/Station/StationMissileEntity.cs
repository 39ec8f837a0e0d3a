namespace Voidwright.Game;

/// <summary>A station's shot, which takes as many frames as its design's speed and passes over shields.</summary>
public sealed class StationMissileEntity : ProjectileEntity, HitPointlessEntity
{
    public StationEntity? stationEntity;
    public ShipBattleEntity? targetShipEntity;
    public int startFrame;
    public int arrivalFrame;
    public bool exploded;

    public string HitPointlessKind => "a station missile";

    public string HitPointlessReason => "a station missile cannot be hit, and has no hit points";

    /// <summary>How far along its line it is drawn, from 0 to 1. It starts slowly.</summary>
    public float progress;

    public bool CanReuse => !InUse && HasRested;

    public override Vector3 TargetLocation => targetRoom?.PositionInWorld.ConvertToVector3() ?? Vector3.Zero;

    /// <summary>All that arrive in one frame share one roll.</summary>
    public bool ShouldDodge =>
        Design.MissileType != MissileType.Laser
        && Driver.GetRandomNumberWithCurrentFrame(100) < BattleMath.ToInt(targetShipEntity?.TotalDodge ?? 0);

    public override void RunNextFrame()
    {
        if (exploded || !InUse)
            return;
        var frame = Driver.currentFrame;
        if (frame < arrivalFrame)
        {
            progress = Maths.Clamp01(
                1 - MathF.Cos((float)(frame - startFrame) / (arrivalFrame - startFrame) * MathF.PI / 2)
            );
            return;
        }

        (progress, exploded) = (1, true);
        UpdateVisualPosition();
        Driver.StationMissileHit(this);
    }

    /// <summary>Its picture is mirrored, since a station stands behind the defender and fires to the left.</summary>
    public void UpdateVisualPosition()
    {
        if (
            !stationEntity.Exists()
            || (targetRoom as GameEntity ?? targetShipEntity)?.Transform.Position is not { } target
        )
            return;
        var place = Transform.Position = Vector3.Lerp(stationEntity.Transform.Position, target, progress);
        Transform.LocalScale = Transform.LocalScale with { X = -MathF.Abs(Transform.LocalScale.X) };
        if (place.XY != target.XY)
            Transform.LocalRotation = float.RadiansToDegrees(MathF.Atan((target.Y - place.Y) / (target.X - place.X)));
    }

    public void ResetMissile()
    {
        (stationEntity, missileDesign, targetShipEntity, targetRoom) = (null, null, null, null);
        (MissileId, startFrame, arrivalFrame, progress) = (0, 0, 0, 0);
        (InUse, exploded, lastUseFrame) = (false, false, BattleController.CurrentFrame);
        Transform.Position = Parked;
        GetComponent<ParticleEmitter>()?.Stop();
    }

    protected override void OnLateFrame()
    {
        if (InUse)
            UpdateVisualPosition();
    }
}
