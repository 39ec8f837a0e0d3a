/*
 * Plays the ship's visual effects: the jump away, the sinking wreck, deck blasts, the shield
 * pulse, turret recoil and shaking. Effects that move bit by bit run either as routines that yield
 * between steps or as steps in actionQueue, which the shaking before a jump and the swelling after
 * it share. EscapeShake leads to EscapeAnimationSuccess and then EscapeComplete, or to
 * EscapeAnimationFail. Recoil, shaking and missile blasts are not started while the battle skips
 * frames. Hiding the interior keeps state between calls: the renderers it switched off and whether
 * they are showing.
 */
namespace Voidwright.Game;

// How the ship shows what happens to it. All of this runs in real time, and none of it touches the battle.
public sealed partial class ShipBattleEntity
{
    /// <summary>
    /// Pairs of moves, left and then right: 4 pairs make 8 moves of 0.3 seconds, which cancel out.
    /// </summary>
    private const int EscapeShakes = 4;
    private const float EscapeShakeReach = 10;
    private const float EscapeShakeSeconds = 0.3f;
    private const float EscapeSwellSeconds = 0.5f;
    private const float SinkDepth = 10_000;
    /// <summary>
    /// The most that the wreck sinks in one frame, since Sink hands it to MoveTowards as a
    /// distance.
    /// </summary>
    private const float TopSinkSpeed = 500;
    private const float PulseStepSeconds = 0.05f;
    private const float PulseRate = 8;
    private const float RecoilReach = EntityParts.Cell / 4;
    private const float KickSeconds = 0.02f;
    private const float ReturnSeconds = 0.2f;

    private static readonly Vector3 EscapeSwell = new(0.1f, 0.1f, 1);

    private readonly Queue<Action> actionQueue = [];

    /// <summary>The renderers that were switched off to hide the interior.</summary>
    private readonly List<Renderer> interiorRenderers = [];
    private bool shipInteriorRendering = true;

    private static CameraFXController? CameraEffects =>
        BattleController.Scene?.GetCamera(CameraType.Scene).OrNull()?.GetComponent<CameraFXController>();

    /// <summary>Kicks an object along x and lets it slide back to the room that it belongs to.</summary>
    public static IEnumerator RecoilAnimate(float xShift, SceneObject moved, SceneObject roomPosition)
    {
        // Moves out by xShift at ten times the speed of the way back. Skipping frames ends the
        // loop early, and the line after it still puts the object in place.
        for (var age = 0f; age < KickSeconds + ReturnSeconds && !BattleController.IsSkippingFrames; )
        {
            var step = Time.Delta;
            var speed = age < KickSeconds ? xShift / KickSeconds : xShift / -ReturnSeconds;
            moved.Transform.Position += new Vector3(speed * step, 0, 0);
            age += step;
            yield return null;
        }

        // Whole frames seldom fill the two times exactly, so the sum of the steps misses the
        // start. This sets x and y from the room and keeps the object's own depth.
        moved.Transform.Position = roomPosition.Transform.Position.XY.WithZ(moved.Transform.Position.Z);
    }

    public override void ShowShip(bool showExterior, bool animateScale, float scaleTime)
    {
        FadeIn(showExterior, animateScale, scaleTime);
        ActivateAllCrews();
        ActivateAllModules();
    }

    /// <summary>Spares the drawing of the interior while the hull hides it.</summary>
    public void ToggleShipInteriorDisplay(bool show)
    {
        if (show == shipInteriorRendering)
            return;
        shipInteriorRendering = show;
        // Takes only renderers that are on, so that one switched off for another reason stays off
        // when the interior returns. Inactive objects count too, as they may be activated while
        // the hull is closed.
        if (!show)
            interiorRenderers.AddRange(
                shipInterior.GetComponentsInChildren<Renderer>(includeInactive: true).Where(part => part.Enabled)
            );
        interiorRenderers.ForEach(part => part.Enabled = show);
        // The next hiding collects afresh, and would otherwise add to a stale list.
        if (show)
            interiorRenderers.Clear();
    }

    /// <summary>Strains at the jump for a while, and then either makes it or does not.</summary>
    public void EscapeShake(bool success)
    {
        for (var shake = 0; shake < 2 * EscapeShakes; shake++)
        {
            // Declared inside the loop, so each queued step keeps its own move, although it runs
            // only after the loop is over.
            var move = new Vector3(shake % 2 == 0 ? -EscapeShakeReach : EscapeShakeReach, 0, 0);
            actionQueue.Enqueue(() =>
                SharedManager.MoveByAction(actionQueue, SceneObject, move, EscapeShakeSeconds, Ease.InOut)
            );
        }
        SharedManager.CompileAndRunActions(actionQueue, success ? EscapeAnimationSuccess : EscapeAnimationFail);
    }

    public void EscapeAnimationSuccess()
    {
        // Gets no queue, so it is no link in the chain; the interior's swelling is, and
        // EscapeComplete is queued behind it.
        SharedManager.ScaleByAction(null, shipExterior, Swell(shipExterior), EscapeSwellSeconds);
        SharedManager.CompileAndRunActions(
            actionQueue,
            () => SharedManager.ScaleByAction(actionQueue, shipInterior, Swell(shipInterior), EscapeSwellSeconds),
            EscapeComplete
        );

        // Gives the swelling the sign of the part's x scale. A part mirrored at -1 gets -0.1, away
        // from 0, where +0.1 would work against its scale.
        static Vector3 Swell(SceneObject part) =>
            EscapeSwell with
            {
                X = MathF.CopySign(EscapeSwell.X, part.Transform.LocalScale.X),
            };
    }

    public void EscapeComplete()
    {
        SoundManager.Instance.PlaySound("ionCannon4.ogg");
        SceneObject.SetActive(false);
        // The beam is played on the parent, because the ship's own object has just been switched
        // off. Without a parent there is no beam.
        if (Transform.Parent?.SceneObject is not { } space)
            return;
        var beam = space.PlayOnce("TeleportAnimationSent", Transform.LocalPosition.XY, "ShipTeleportAnimationNew");
        // Matches the beam to the ship's height: a ship of 600 and a beam of 300 double it. The
        // floor of 1 keeps a beam without height from dividing by zero.
        beam.ScaledTo(beam.Transform.Size * ((float)Height / MathF.Max(1, beam.Transform.Height)));
    }

    public void EscapeAnimationFail()
    {
        shipShield.SetActive(false);
        // Each room draws its own random values, so that they do not all blink alike.
        foreach (var room in allRooms)
            room.AnimateBlink(Rng.Range(0, 20), Rng.Range(0f, 2f));
    }

    /// <summary>Lets the wreck sink out of sight, ever faster.</summary>
    public void ShipMoveOut() => RunRoutine(Sink());

    /// <summary>Sets off a blast somewhere in the decks every so many seconds.</summary>
    public void AnimateShipDefeatExplosionsNew(float interval = 0.3f, float duration = 10) =>
        RunRoutine(BlowApart(interval, duration, (blast, spot) => templateLayer.PlayOnce(blast, spot)));

    /// <summary>The same blasts as pictures on a canvas.</summary>
    public void AnimateShipDefeatExplosions(float interval = 0.3f, float duration = 10) =>
        RunRoutine(
            BlowApart(
                interval,
                duration,
                (blast, spot) =>
                    AnimationManager
                        .Instance.CreateAnimationObject(blast, "AnimationObject", Vector3.Zero, templateLayer.Transform)
                        .Transform.LocalPosition = spot
            )
        );

    /// <summary>Swells a bright copy of the shield up to the bubble, and fades it there.</summary>
    public IEnumerator ShieldPulse(SceneObject innerShield)
    {
        innerShield.ShowPicture(Record.ShieldActiveSprite);
        innerShield.TintPart(Color.White);
        for (float t = 0, scale = 0; scale <= 1; t += PulseRate * Time.Delta)
        {
            // Reaches 1.01 at most, and must pass 1 to end the loop; with 0.1 in place of 0.11 it
            // could stop at 1 and go on for ever.
            scale = 0.9f + 0.11f * Maths.Clamp01(t);
            innerShield.Transform.LocalScale = new(scale, scale, 1);
            yield return Yielders.Get(PulseStepSeconds);
        }
        for (float t = 0, opacity = 1; opacity > 0.01f; t += PulseRate * Time.Delta)
        {
            opacity = 1 - Maths.Clamp01(t);
            innerShield.FadePart(opacity);
            yield return Yielders.Get(PulseStepSeconds);
        }
        innerShield.ShowPicture(picture: null);
    }

    /// <summary>Kicks back the turret of a room that has fired.</summary>
    public void RecoilRoom(RoomEntity room)
    {
        // The direction comes from this ship's side, so a room of another ship is turned away.
        if (
            room.shipEntity == this
            && room.exterior.Exists()
            && room.Room?.RoomType != RoomType.AntiCraft
            && !BattleController.IsSkippingFrames
        )
            RunRoutine(RecoilAnimate(isDefendingShip ? RecoilReach : -RecoilReach, room.exterior, room.SceneObject));
    }

    public void ShipShake(int shakeRatePercent)
    {
        // Returns before the sound as well, so switching shaking off also silences this explosion.
        if (BattleController.IsSkippingFrames || !Configuration.BattleShakeEnabled)
            return;
        CameraEffects?.Shake(Transform, shakeRatePercent);
        this.Sound("largeExplosion.ogg");
    }

    public void CreateStationMissileExplosion(StationMissileEntity missile)
    {
        if (BattleController.IsSkippingFrames)
            return;
        var place = missile.Transform.Position;
        if (missile.missileDesign?.HitVwAnimation is { } blast && BattleController.Scene?.frontLayerNew is { } front)
            front.PlayOnce(blast, name: SceneObject.Name + "ExplosionEffect").Transform.Position = place;
        if (missile.missileDesign is { HitSoundFileId: not 0 and var sound })
            SoundManager.Instance.PlaySound(sound, place, global: false);
        // Makes its own check of the shake setting, which leaves the blast and the missile's sound
        // above unaffected.
        ShipShake(100);
    }

    private IEnumerator Sink()
    {
        var deep = Transform.Position - new Vector3(0, SinkDepth, 0);
        // Comparing for equality works because MoveTowards stops exactly on its target. The step
        // starts at 1 and grows by 1 for every second that passes.
        for (var speed = 1f; Transform.Position != deep; speed = MathF.Min(speed + Time.Delta, TopSinkSpeed))
        {
            Transform.Position = Vector3.MoveTowards(Transform.Position, deep, speed);
            yield return null;
        }
    }

    private IEnumerator BlowApart(float interval, float duration, Action<VWAnimation, Vector2> play)
    {
        var blast = AnimationManager.Instance.GetAnimationByKey("ShipDestroy");
        var cells = DeckCells();
        // Waits before each blast. At 0.3 and 10 the timer runs from 0 to 9.9, which makes 34
        // blasts. The interval must be above 0 for the loop to end, and a ship without deck cells
        // shows none.
        for (var timer = 0f; timer < duration && cells.Count > 0; timer += interval)
        {
            yield return Yielders.Get(interval);
            play(blast, Rng.Pick(cells).localPos + new Vector2(Scatter(), Scatter()));
        }

        // Shifts the blast by up to a whole cell, towards the negative on both axes.
        static float Scatter() => Rng.Range(0, (int)EntityParts.Cell) - EntityParts.Cell;
    }
}
