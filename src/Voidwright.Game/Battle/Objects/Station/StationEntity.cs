/*
 * Times a support station's shots at the attacking ship and fades the station into view.
 * InitializeRooms must run once stationRoomDesigns is filled, since RunNextFrame pairs timers and
 * designs by index and passes each weapon that is due to FireMissile. The two show methods pick a
 * fade for sprites or canvas and share Appear.
 */
namespace Voidwright.Game;

/// <summary>A distant ally of the defender, which fires each of its weapons on a fixed timer and cannot be answered.</summary>
public sealed class StationEntity : BattleEntity, HitPointlessEntity
{
    private const float FadeSeconds = 1;

    /// <summary>For each weapon, the frame of its last shot.</summary>
    public readonly List<int> stationRoomLastActionFrame = [];

    public ShipDesign? stationShipDesign;
    public List<RoomDesign> stationRoomDesigns = [];

    public string HitPointlessKind => "a support station";

    public string HitPointlessReason => "a support station cannot be hit, and has no hit points";

    /// <summary>
    /// A last shot at frame 0 makes each weapon wait one full reload before it first fires. Designs
    /// added later have no timer, and stay silent until this runs again.
    /// </summary>
    public void InitializeRooms()
    {
        stationRoomLastActionFrame.Clear();
        stationRoomLastActionFrame.AddRange(stationRoomDesigns.Select(_ => 0));
    }

    public override void RunNextFrame()
    {
        var frame = BattleController.CurrentFrame;
        for (var i = 0; i < stationRoomLastActionFrame.Count; i++)
        {
            // Only the exact frame matches, so this must run on every frame: a reload of 200 fires
            // on frames 200, 400 and 600.
            if (frame != stationRoomLastActionFrame[i] + stationRoomDesigns[i].ReloadTime)
                continue;
            FireMissile(stationRoomDesigns[i]);
            stationRoomLastActionFrame[i] = frame;
        }
    }

    public void FireMissile(RoomDesign roomDesign)
    {
        // A missile without metadata still fires. The caller restarts the timer even when nothing
        // is launched.
        if (roomDesign.MissileDesign is { Metadata: not { DisableFiring: true } } missile)
            BattleController.Effects?.AttackFromStationWithMissile(
                this,
                BattleController.Driver.attackingShipEntity,
                missile
            );
    }

    /// <summary>Fades in a station that stands among the sprites.</summary>
    public void ShowShipNew(bool animateScale, float scaleTime)
    {
        SpriteRendererOverride.SetAlpha(SceneObject, 1);
        Appear(SharedManager.FadeGroupRoutine(SceneObject, 1, FadeSeconds, zeroAlpha: true), animateScale, scaleTime);
    }

    /// <summary>Fades in a station that stands on a canvas.</summary>
    public void ShowShip(bool animateScale, float scaleTime) =>
        Appear(SharedManager.FadePanelRoutine(SceneObject, 1, FadeSeconds, zeroAlpha: true), animateScale, scaleTime);

    public void ClearNativeSpriteData()
    {
        if (stationShipDesign is not null)
            SpriteManager.Instance.ClearNativeSpriteData([stationShipDesign]);
    }

    private void Appear(IEnumerator fade, bool animateScale, float scaleTime)
    {
        RunRoutine(fade);
        if (!animateScale)
            return;
        // Read before the scale is zeroed, because the tween needs it as its goal.
        var fullScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        Tweens.LocalScale(Transform, fullScale, scaleTime);
    }
}
