namespace Voidwright.Game;

// How a room shows its state. Nothing here changes the battle, and its chances come from the engine's own generator.
public partial class RoomBattleEntity
{
    private const float HalfCell = EntityParts.Cell / 2;
    private const float BannerHeight = 10;
    private const float FloorThickness = 3;
    private const float FlameFadeSeconds = 0.5f;
    private const float SparkSeconds = 0.5f;

    // Sorting orders among a room's outer parts: in front of the crew, over the frame, and over everything.
    private const int AirOrder = 0;
    private const int FrameOrder = 3;
    private const int SignOrder = 5;

    /// <summary>Among its inner parts: in front of the modules, but behind the crew who fight the fire.</summary>
    private const int FlameOrder = 6;

    private static readonly string[] FlameKeys = ["Fire1", "Fire2"];

    /// <summary>Shows the reload as a percentage.</summary>
    public bool showProgress;
    public bool showAssignedPower;

    private readonly List<SceneObject> fireAnimationObjects = [];

    /// <summary>The flames on the floor, from the left.</summary>
    internal IReadOnlyList<SceneObject> Flames => fireAnimationObjects;
    private SceneObject? empAnimationObject;
    private SceneObject? invulnerableAnimationObject;
    private SceneObject? poisonAnimationObject;
    private SceneObject? breachInteriorAnimationObject;
    private SceneObject? breachFrameAnimationObject;
    private Routine? sparking;

    /// <summary>The overlay's three looks: clear, reddened for a wreck, and dimmed with the stun mark.</summary>
    private enum OverlayLook
    {
        Clear,
        Wrecked,
        Stunned,
    }

    /// <summary>The look the overlay was last drawn in. It is asked for in every frame, and seldom changes.</summary>
    private OverlayLook? overlayLook;

    /// <summary>How many of the enemy's weapons aim at the room.</summary>
    public int NumberOfTargetingRooms
    {
        get;
        set
        {
            field = value;
            roomTargetingOverlay?.SetActive(FeatureManager.showRoomTargetingFrame && value > 0 && !Ship.IsPlayerShip);
        }
    }

    private Vector2 Size => Transform.Size;

    /// <summary>The room below its banner.</summary>
    private Vector2 AirSize => Size with { Y = Size.Y - BannerHeight };

    /// <summary>A room of one cell has no frame.</summary>
    private SceneObject FrameOrRoom => frame ?? SceneObject;

    public override void EndInteriorActivateAnimation()
    {
        if (!Record.destroyed)
            base.EndInteriorActivateAnimation();
    }

    public override void EndExteriorActivateAnimation()
    {
        if (!Record.destroyed)
            base.EndExteriorActivateAnimation();
    }

    /// <summary>Reddens a wrecked room, and dims a stunned one.</summary>
    public sealed override void UpdateRoomStatusOverlay()
    {
        if (!overlay.Exists())
            return;
        var look = CurrentOverlayLook();
        if (look == overlayLook)
            return;
        overlayLook = look;
        base.UpdateRoomStatusOverlay();
        if (look != OverlayLook.Stunned)
            return;
        overlay.SetActive(true);
        overlayIcon?.SetActive(true);
        frame?.GetComponent<ControlGroup>()?.alpha = 0.5f;
    }

    /// <summary>A room being built, or one that neither makes nor takes power, shows nothing, wrecked or stunned.</summary>
    private OverlayLook CurrentOverlayLook() =>
        Room is not { RoomStatus: not RoomStatus.Building, RoomDesign: { } design }
        || (design.MaxPowerGenerated < 1 && design.MaxSystemPower < 1)
            ? OverlayLook.Clear
        : Room.Hp <= 0 ? OverlayLook.Wrecked
        : IsPaused ? OverlayLook.Stunned
        : OverlayLook.Clear;

    public void SetStunAnimation(bool state)
    {
        UpdateRoomStatusOverlay();
        if (state)
            empAnimationObject ??= SceneObject
                .PlayLooped("EmpWaveAnimation", DrawLayers.RoomOuter, FrameOrder)
                .ScaledTo(AirSize);
        else
            BattleCues.Remove(ref empAnimationObject);
    }

    public void DisplayProgress()
    {
        var isShown = showProgress || BattleFrameController.debugMode || Configuration.TestMode;
        timerText?.SetActive(isShown);
        if (isShown)
            timerText.ShowWords(FormattableString.Invariant($"{Math.Min(Record.Progress * 100, 100):0.00}%"));
    }

    /// <summary>Lines the floor with flames, unless it burns already.</summary>
    public void FireAnimation()
    {
        if (fireAnimationObjects.Count > 0 || Configuration.BattleVerificationMode)
            return;
        // From the left, half a cell and more apart, as long as the next step stays within the room, and at least one.
        var x = 0f;
        do
        {
            var next = x + HalfCell * Rng.Range(0.5f, 1f);
            if (next > Size.X && fireAnimationObjects.Count > 0)
                return;
            var flame = SceneObject.PlayLooped(Rng.Pick(FlameKeys), DrawLayers.RoomInner, FlameOrder + Rng.Range(0, 3));
            flame.Transform.LocalPosition = new Vector2(HalfCell + x, flame.Transform.Height / 2) - Size / 2;

            // Each flickers at a pace of its own, or the row would look like a fence.
            flame.GetComponent<SpriteRenderer>()?.FlipX = Rng.Value < 0.5f;
            flame.GetComponent<AnimationPlayer>()?.delay *= Rng.Range(0.7f, 1.4f);
            fireAnimationObjects.Add(flame);
            x = next;
        } while (x < Size.X);
    }

    public void UpdateStatusIcons()
    {
        if (!statusIconContainer.Exists())
            return;
        SharedManager.DestroyAllChildObjects(statusIconContainer.Transform);
        if (TempDefense <= 0)
            return;
        var icon = statusIconContainer.AddPart("GenericCenterObjectNew", SceneObject.Name + "-TempDefenseIcon");
        icon.ShowAtOwnSize(SpriteManager.GetSpriteByKey("Skill_Reinforced"));
        icon.DrawIn(DrawLayers.RoomOuter, FrameOrder);
        icon.Transform.LocalPosition = new(3, -2, 0);
    }

    /// <summary>The blast of a special power that wrecks a room from within.</summary>
    public void InteriorExplosionAnimation() => ShowSkillExplosion(new(0, -Size.Y / 2));

    /// <summary>Waves a flag over a room that is being hurried.</summary>
    public void RushCommandAnimation()
    {
        if (!BattleController.IsSkippingFrames)
            FrameOrRoom.PlayOnce("FlagAnimation", new(0, (EntityParts.Cell - Size.Y) / 2 - 6));
    }

    /// <summary>The name of a spark on the wreck, made again only when the room's own name has changed.</summary>
    private string SparkName
    {
        get
        {
            if (sparkName is null || !ReferenceEquals(sparkNameOf, SceneObject.Name))
                (sparkNameOf, sparkName) = (SceneObject.Name, SceneObject.Name + "DestroySpark");
            return sparkName!;
        }
    }

    private string? sparkNameOf;
    private string? sparkName;

    public IEnumerator RoomDestroyedSparkAnimations()
    {
        while (Record.destroyed)
        {
            foreach (var cell in occupiedGrids)
            {
                if (Rng.Range(0, occupiedGrids.Count) != 0 || BattleController.IsSkippingFrames)
                    continue;
                var spot = cell.localPos - Transform.LocalPosition.XY + new Vector2(Scatter(), -Scatter());
                SceneObject.PlayOnce(BattleCues.AnySpark, spot, SparkName).DrawIn(DrawLayers.RoomOuter, AirOrder);
            }
            yield return Yielders.Get(SparkSeconds);
        }

        // Right of the cell's middle, and below it, by a quarter of a cell to three quarters.
        static float Scatter() => Rng.Range(HalfCell / 2, HalfCell * 1.5f);
    }

    /// <param name="rotation">In degrees.</param>
    public void RotateLauncher(float rotation)
    {
        Record.ExternalAngles = Record.ExternalAngles with { Z = rotation };
        exterior.OrNull()?.Transform.LocalAngles = Record.ExternalAngles;
    }

    private void ShowWreck()
    {
        FramePlayer?.StopAnimation();
        StopTweens();
        if (!Record.constructing)
        {
            if (interiorDestroyedSprite is not null)
                SceneObject.ShowPicture(interiorDestroyedSprite);
            StopRoutine(sparking);
            sparking = RunRoutine(RoomDestroyedSparkAnimations());
        }
        if (exteriorDestroyedSprite is null || !exterior.Exists())
            return;
        exterior.GetComponent<AnimationPlayer>()?.StopAnimation();
        exterior.ShowPicture(exteriorDestroyedSprite);
    }

    private void ShowRestored()
    {
        RefreshImage(customColorEnabled: true);
        if (exteriorAnim is not null && exterior.Exists() && !Record.constructing)
            AnimationManager.Instance.AddAnimationToObjectNew(exterior, exteriorAnim).PlayAnimation(loop: true);
    }

    /// <summary>Asked in every frame in which the room does not burn, which is nearly every frame.</summary>
    private void PutOutFlames()
    {
        if (fireAnimationObjects.Count == 0)
            return;
        foreach (var flame in fireAnimationObjects)
        {
            SharedManager.DoFadeSprite(flame, 0, FlameFadeSeconds);
            flame.Destroy(delay: FlameFadeSeconds);
        }
        fireAnimationObjects.Clear();
    }

    /// <summary>The cloud comes with the poisoning only: one that began while frames were run at once shows none.</summary>
    private void ShowPoison(int old, int count)
    {
        if (count < 1)
            BattleCues.Remove(ref poisonAnimationObject);
        else if (old < 1 && !BattleController.IsSkippingFrames)
            poisonAnimationObject ??= SceneObject.PlayLooped("PoisonGas", DrawLayers.RoomOuter, AirOrder);
    }

    private void ShowBreach(bool shown)
    {
        if (!shown)
        {
            BattleCues.Remove(ref breachFrameAnimationObject);
            BattleCues.Remove(ref breachInteriorAnimationObject);
            return;
        }

        breachFrameAnimationObject ??= FrameOrRoom
            .PlayLooped("Nuke_destroy_animation_type2", DrawLayers.RoomOuter, FrameOrder)
            .SlicedTo(Size);
        if (Design.Columns > 1)
            breachInteriorAnimationObject ??= SceneObject
                .PlayLooped(BattleCues.BreachHoleKey, DrawLayers.RoomInner, 1)
                .SlicedTo(AirSize)
                .ScaledTo(AirSize);
    }

    private void ShowInvulnerability(bool shown)
    {
        if (!shown)
            BattleCues.Remove(ref invulnerableAnimationObject);
        if (!shown || invulnerableAnimationObject is not null)
            return;
        invulnerableAnimationObject = FrameOrRoom
            .PlayLooped("room_invulnerability_frame_Animation", DrawLayers.RoomOuter, FrameOrder)
            .SlicedTo(Size);
        var emblem = invulnerableAnimationObject.AddPart("GenericCenterObjectNew");
        emblem.ShowAtOwnSize(SpriteManager.GetSpriteByKey("room_invulnerability_Animation_asset"));
        emblem.DrawIn(DrawLayers.RoomOuter, SignOrder);
        emblem.Transform.LocalPosition = new(0, -5, 0);
        emblem.AddComponent(
            new FadeSpriteAnimator
            {
                autoInit = true,
                minFade = 0.2f,
                animTime = 0.5f,
            }
        );
    }

    private SceneObject ShowGift()
    {
        var gift = (moduleContainer ?? SceneObject).PlayLooped("Xmas Gift", DrawLayers.RoomOuter, AirOrder);
        gift.Name = "XmasGift";
        gift.Transform.LocalPosition = new(0, (gift.Transform.Height - Size.Y) / 2 + FloorThickness, 0);
        return gift;
    }

    private void ShowSkillExplosion(Vector2 spot)
    {
        if (!BattleController.IsSkippingFrames)
            SceneObject.PlayOnce("Skill_Explosion", spot, "SkillExplosion");
    }

    /// <summary>A blast on every cell of the floor.</summary>
    private void ShowTrapBlast(ItemDesign? trap)
    {
        this.Sound(trap?.SoundFileId ?? 0, "Grenade.ogg");
        if (BattleController.IsSkippingFrames || (trap?.ActiveAnimation ?? BattleCues.StockExplosion) is not { } blast)
            return;
        for (var column = 0; column < Design.Columns; column++)
            SceneObject.PlayOnce(
                blast,
                new Vector2(column * EntityParts.Cell + HalfCell + Rng.Range(-3, 4), HalfCell) - Size / 2
            );
    }
}
