/*
 * Draws what a volley shows besides its missiles: a launch effect at the muzzle and a looping beam
 * to the target. SetVolleyAnimationForRoom expects a call for each shot, numbered from 1, and
 * keeps the running beam's player in the room's volleyAnimation between calls. Shot 1 hangs both
 * effects on a new container, later shots restretch the beam, and the last stops the loop. The
 * loop's end action, Dismantle, returns the beam to its pool and destroys the container.
 */
namespace Voidwright.Game;

// The muzzle effect and the beam that some missiles keep up for as long as a whole volley lasts.
public sealed partial class BattleEffectsController
{
    private const float VolleyBeamThickness = 5;

    /// <summary>The first shot builds the effects, the later ones stretch the beam to their target, and the last lets it end.</summary>
    public void SetVolleyAnimationForRoom(
        WeaponRoomEntity firingRoom,
        GameEntity target,
        MissileDesign missileDesign,
        int shotInVolley,
        int maxVolley,
        Skin? missileSkin
    )
    {
        var (own, skin) = (missileDesign.Metadata, missileSkin?.SkinDesignMetadata);
        // Launch and beam fall back separately, so a skin with only a beam still gets the design's
        // own launch effect.
        var launch = skin?.VolleyLaunchAnimation ?? own?.VolleyLaunchAnimation;
        var beam = skin?.VolleyAnimation ?? own?.VolleyAnimation;
        if (target.shipEntity is not ShipBattleEntity ship || (launch is null && beam is null))
            return;

        var (start, end) = (firingRoom.PositionInWorld, target.PositionInWorld);
        if (missileDesign.MissileType == MissileType.Laser)
            end = ship.GetShieldHitPosition(end, start);
        var anchor = ShotGeometry.Muzzle(start, end, firingRoom.RoomDesign);
        // Only with the shield at 0 or below does a design that extends its beam run on past the
        // end point.
        var overshoots = own is { ExtendLaserBeamDistance: true } && ship.ActiveShield <= 0;
        var length = (float)Vector2Double.Distance(anchor, end) * (overshoots ? LaserMissileEntity.Overshoot : 1);

        // The first shot also ends what a volley that was cut short has left running.
        if (shotInVolley == 1 || shotInVolley == maxVolley)
        {
            firingRoom.volleyAnimation.OrNull()?.StopAnimationLoop();
            firingRoom.volleyAnimation = null;
        }
        if (shotInVolley == 1)
        {
            var container = FrontLayer.SceneObject.AddPart(
                CentredSpritePath,
                $"{firingRoom.SceneObject.Name}-{missileDesign.MissileDesignName}-VolleyAnimationObject"
            );
            container.Transform.LocalPosition = anchor.ConvertToVector3();
            if (launch is not null)
                PlayVolleyLaunch(
                    container,
                    launch,
                    missileDesign.ExplosionType == ExplosionType.All ? ship : null,
                    isAlone: beam is null
                );
            if (beam is null)
                return;
            PointAlong(container.Transform, start, end);
            firingRoom.volleyAnimation = PlayVolleyBeam(
                container,
                beam,
                skin?.FlightTintColor ?? own?.FlightTintColor ?? Color.White
            );
        }
        // The last of several shots has just cleared the field, so the ending beam keeps its
        // length. The width counts as at least 1, against division by zero: length 300 over width
        // 60 gives an X scale of 5.
        if (firingRoom.volleyAnimation.OrNull()?.Transform is { } stretched)
            stretched.LocalScale = new(length / Math.Max(1, stretched.Width), VolleyBeamThickness, 1);
    }

    /// <param name="enveloped">The ship to whose height the effect is stretched, if any.</param>
    /// <param name="isAlone">Without a beam to end it, the container goes with the animation.</param>
    private static void PlayVolleyLaunch(
        SceneObject container,
        VWAnimation launch,
        ShipBattleEntity? enveloped,
        bool isAlone
    )
    {
        launch.UpdateSprites(0.5f, 0.5f, checkUpdated: true);
        var player = AnimationManager.Instance.AddAnimationToObjectNew(container, launch);
        container.DrawIn(DrawLayers.Outside, 1);
        if (enveloped is not null)
            container.Transform.LocalScale = new(
                1,
                (float)enveloped.Height / Math.Max(1, container.Transform.Height),
                1
            );
        // With a beam the container must outlive the launch effect, since the beam becomes its
        // child.
        player.PlayAnimation(loop: false, destroy: isAlone);
    }

    private static void PointAlong(Transform container, Vector2Double start, Vector2Double end)
    {
        container.LocalRotation = (float)double.RadiansToDegrees(ShotGeometry.Slant(start, end));
        // Only X is replaced, so a height scale set by PlayVolleyLaunch survives. A shot from x
        // 500 to x 200 is mirrored with -1; equal x values keep 1.
        container.LocalScale = container.LocalScale with { X = end.x < start.x ? -1 : 1 };
    }

    private AnimationObjectNew PlayVolleyBeam(SceneObject container, VWAnimation animation, Color tint)
    {
        // The same 0 and 0.5 that PreloadNewLaserBeam sets as its picture's pivot: held at the
        // left edge, the beam grows away from the muzzle when X is stretched.
        animation.UpdateSprites(0, 0.5f, checkUpdated: true);
        var beam = GetAvailableLaserBeam(animation);
        beam.Transform.SetParent(container.Transform);
        (beam.Transform.LocalPosition, beam.Transform.LocalRotation) = (Vector3.Zero, 0);
        container.TintPart(tint);
        beam.TintPart(tint);

        var player = beam.RequireComponent<AnimationObjectNew>();
        player.PlayAnimation(loop: true, endAction: Dismantle);
        return player;

        void Dismantle()
        {
            // The beam leaves the container first, or it would be destroyed along with it. Its
            // pose is reset before the hand-back, which destroys the beam instead of parking it
            // when the pool has more than 5 idle members.
            beam.Transform.SetParent(FrontLayer);
            (beam.Transform.LocalScale, beam.Transform.LocalRotation) = (Vector3.One, 0);
            ResetLaserBeamEffect(beam.GetComponent<EffectEntity>());
            container.Destroy();
        }
    }
}
