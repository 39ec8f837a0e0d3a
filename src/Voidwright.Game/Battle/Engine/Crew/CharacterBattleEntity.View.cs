namespace Voidwright.Game;

// How a crew member looks and sounds in a battle. Nothing here is read by the battle itself.
public sealed partial class CharacterBattleEntity
{
    private const float CloakedAlpha = 0.5f;
    private const float PetScale = 0.6f;
    private const float DefaultLaserLength = 48;
    private const string LaserSound = "crewLaser.ogg";

    /// <summary>The button that uses the power, shown while the crew member is selected.</summary>
    public SceneObject? bigPowerButton;

    private Transform? _lastTargetCharacter;

    /// <summary>The figures in the bar, which is asked to redraw in every frame and mostly need not.</summary>
    private (double Hp, double MaxHp) shownHealth;

    /// <summary>The share of stamina that the bar was last given; none at first, so that the first share is written.</summary>
    private float shownStamina = float.NaN;

    protected override float RestingAlpha => CloakingFrame > 0 ? CloakedAlpha : 1;

    protected override Color LevelUpColor => Character.CharacterDesign?.Rarity == Rarity.Hero ? PureGreen : PureYellow;

    /// <summary>
    /// Green for the side of whoever is watching, and red for the other. A crew member of the watcher's side whom the
    /// watcher does not own has the darker outline, unless it is one that a room has made for the battle.
    /// </summary>
    public void ShowSide(bool isViewersSide, bool madeForBattle = false)
    {
        SetBarColor(barColor = isViewersSide ? Configuration.darkGreen : Configuration.darkRed);
        SetCharacterPartBorderColor(
            !isViewersSide ? CharacterPartBorderColor.Red
            : madeForBattle || OwnerId == UserManager.Instance.user.Id ? CharacterPartBorderColor.Green
            : CharacterPartBorderColor.DarkGreen
        );
        ApplyGroupColor();
    }

    public override void CharacterUpdate()
    {
        base.CharacterUpdate();
        UpdateFlashyBorder();
    }

    public override void UpdateUI()
    {
        if (!InBattle)
        {
            DefaultBarUpdate();
            ShowMergeState();
            return;
        }

        ShowBars(new(Stamina, MaxStamina, Hp, MaxHp));
    }

    /// <summary>Whether the driver owes it a writing of its bars, as they would have been written at its last step.</summary>
    internal bool barsOwed;

    /// <summary>What its last step read for its bars; the full values only once <see cref="owedFullValuesRead"/>.</summary>
    private BarReading owedBars;

    private bool owedFullValuesRead;

    /// <summary>
    /// Notes what its bars would be written from now, as <see cref="UpdateUI"/> would read it, leaving the full stamina
    /// and hit points, which only a change of what its stats are worked out from moves, to be read when they are written
    /// or before such a change.
    /// </summary>
    internal void OweBars()
    {
        (barsOwed, owedFullValuesRead, owedBars) = (true, false, new(Stamina, 0, Hp, 0));
    }

    /// <summary>Reads the full values for the bars that it is owed, before what they follow from changes.</summary>
    internal void ReadOwedFullValues()
    {
        if (!barsOwed || owedFullValuesRead)
            return;
        (owedBars, owedFullValuesRead) = (owedBars with { MaxStamina = MaxStamina, MaxHp = MaxHp }, true);
    }

    /// <summary>Writes the bars that it is owed, as its last step would have written them.</summary>
    internal void ShowOwedBars()
    {
        ReadOwedFullValues();
        barsOwed = false;
        ShowBars(owedBars);
    }

    /// <summary>What <see cref="UpdateUI"/> reads of a crew member in a battle, which its bars show.</summary>
    internal readonly record struct BarReading(int Stamina, int MaxStamina, double Hp, double MaxHp);

    /// <summary>The battle's part of <see cref="UpdateUI"/>, for what was read of the crew member, then or earlier.</summary>
    internal void ShowBars(in BarReading reading)
    {
        ShowStamina(reading.Stamina, reading.MaxStamina);
        if (shownHealth == (reading.Hp, reading.MaxHp))
            return;
        shownHealth = (reading.Hp, reading.MaxHp);
        ShowHitPoints(reading.Hp, reading.MaxHp);
        if (reading.Hp > 0)
            SetMergeState(!Character.IsAvailable);
    }

    /// <summary>In a battle nobody strolls.</summary>
    public override void BeginWander(float delay) { }

    public void SetStunAnimation(bool state)
    {
        if (!state)
            Remove(ref freezeAnimation);
    }

    public override SpriteDesign? GetAllianceSprite() =>
        DesignLookup.Sprite(BattleManager.Instance.currentBattle?.AttackingVwUser?.AllianceSpriteId ?? 0);

    public override void UpdateFlashyBorder() =>
        SetFlashing(!Configuration.BattleOptimizerEnabled && IsPowerReady && CloakingFrame <= 0);

    public override void DeactivateSuperPower()
    {
        base.DeactivateSuperPower();
        Remove(ref bigPowerButton);
        UpdateFlashyBorder();
    }

    /// <summary>White marks it as selected, and turns the icon of a ready power into a button.</summary>
    public override void SetFlashyBorderSpriteColour(Color color)
    {
        if (!superPowerIcon.Exists())
            return;
        if (bigPowerButton.Exists())
        {
            Remove(ref bigPowerButton);
            superPowerIcon.SetActive(true);
        }
        if (IsPowerReady && color == Color.White)
            bigPowerButton = CreatePowerButton();
        if (IsPowerReady)
            superPowerIcon.SetActive(!bigPowerButton.Exists());
        base.SetFlashyBorderSpriteColour(color);
    }

    public void FireWeaponAtTarget(GameEntity target)
    {
        _lastTargetCharacter = target.Transform;
        if (IsSkippingFrames)
            return;
        ShowLaser(target.Position.x - Position.x);
        PetDoes(PetEntity.AnimationState.Attack);
        PlaySound(LaserSound);
        if (weaponDesign is { SoundFileId: not 0 and var soundId })
            SoundManager.Instance.PlaySound(soundId, Transform.Position, global: false);
        else
            PlaySound(LaserSound);
    }

    public void HealAnimation()
    {
        if (IsSkippingFrames)
            return;
        for (var kind = 1; kind <= 3; kind++)
        {
            var emitter = Templates.Get("ParticleObjectNew").Create<ParticleEmitter>(Transform);
            emitter.MaxParticles = 5 * kind;
            (emitter.Rate, emitter.Velocity) = (emitter.MaxParticles / emitter.Duration, new(0, 30));
            emitter.Sprite = Resources.Sprite($"Props/charactersUpgradeEffect{kind}") ?? emitter.Sprite;
            emitter.Transform.LocalPosition = new(Rng.Range(-0.5f, 0.5f) * (float)Width, 0, 0);
            emitter.SceneObject.AddComponent(new TimedLife { lifetime = 1 });
        }
    }

    public override void WearView(ItemDesign? itemDesign, ItemSubType subType)
    {
        base.WearView(itemDesign, subType);
        if (subType != ItemSubType.EquipmentPet || itemDesign is null)
            return;

        if (!petEntity.Exists())
        {
            petEntity = Templates.Of<PetBattleEntity>().Create(Transform.Parent);
            pet = petEntity.SceneObject;
            (pet.Transform.LocalScale, pet.Transform.Position) = (new(PetScale, PetScale, 1), Transform.Position);
            petEntity.animationGetAttackPositionDelegate = GivePetAttackPos;
        }
        if (VWBattleCharacter is { } record)
            petEntity.SetWalkingSpeed(Math.Max(record.WalkSpeed, record.RunSpeed) * BattleFrameController.FRAME_SIZE);
        petEntity.Follow(itemDesign, GivePetCharPos);
    }

    public Vector2 GivePetCharPos() => Transform.Position.XY - new Vector2(0, HalfCell);

    public Vector2 GivePetAttackPos() =>
        _lastTargetCharacter is { } target
            ? target.Position.XY + new Vector2(0, 2 * HalfCell)
            : Transform.Position.XY + new Vector2(0, HalfCell);

    /// <summary>Plays an animation where it stands, which stays behind on that ship when it leaves.</summary>
    /// <param name="arriving">Raises it by a quarter of its width.</param>
    public void ShowTeleport(VWAnimation? animation, bool arriving)
    {
        var rise = arriving ? (animation?.FirstFrame?.Width ?? 0) / 4f : 0;
        if (!IsSkippingFrames && animation is not null)
            PlayEffect(animation, Transform.Position + new Vector3(0, rise, 0), Transform.Parent);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsBound && !Character.IsAvailable)
            StartMergeTimer();
    }

    [Template("CharacterTemplateBattle")]
    private void BuildView()
    {
        BuildWorldView();
        superPowerIcon?.SetActive(true);
        Remove(ref levelUpIcon);
    }

    private void ShowMergeState()
    {
        if (Hp > 0)
            SetMergeState(!Character.IsAvailable);
    }

    // Asked for in every frame, and the bar is written only here, so an unchanged share is left as it stands.
    private void ShowStamina() => ShowStamina(Stamina, MaxStamina);

    private void ShowStamina(int stamina, int maxStamina)
    {
        var share = (float)stamina / Math.Max(1, maxStamina);
        if (share == shownStamina)
            return;
        shownStamina = share;
        CrewPieces.SetFill(staminaBar, share);
    }

    private void ShowDamage(double amount) => BattleController.Effects?.ShowDamageText(Transform.Position, amount);

    private void Bleed()
    {
        if (!IsSkippingFrames)
            Array.ForEach(parts, static part => part.Outline.Bleed());
    }

    private void ShowCloak(bool isCloaked)
    {
        PlaySound(isCloaked ? "CloakingRiser.ogg" : "Cloaking.ogg");
        UpdateFlashyBorder();
        SetPartsAlpha(RestingAlpha, includeSubPart: true, includeAccessory: true);
    }

    private void Resurrect(double hp)
    {
        Hp = hp;
        PetDoes(PetEntity.AnimationState.Revive);
        PlaySound("Hallelujah.ogg");
        Remove(ref resurrectionAnimation);
        resurrectionAnimation = ShowEffect("ResurrectionAnimation", Body.Transform);
    }

    private void PetDoes(PetEntity.AnimationState state) => petEntity.OrNull()?.ToggleAnimationState(state);

    private void PlaySound(string key)
    {
        if (!IsSkippingFrames)
            SoundManager.Instance.PlaySound(key, Transform.Position, global: false);
    }

    private SceneObject? ShowEffect(string key, Transform? at = null) =>
        IsSkippingFrames ? null : PlayEffect(key, (at ?? Transform).Position, Transform);

    private void ShowEffect(VWAnimation? animation)
    {
        if (!IsSkippingFrames && animation is not null)
            PlayEffect(animation, Transform.Position, Transform);
    }

    /// <summary>
    /// A beam that starts beside the figure at the height of the arms and stretches towards a target that stands so far
    /// to the right, as long as that distance. It is drawn from its centre, so it is laid half its length on from its start.
    /// </summary>
    private void ShowLaser(double distance)
    {
        var animation = AnimationManager.Instance.GetAnimationByKey("CharacterShootsLaser");
        var (side, frameWidth) = (distance < 0 ? -1 : 1, animation.FirstFrame?.Width ?? DefaultLaserLength);
        var (start, length) = (side * ((float)Width + 3), (float)Math.Abs(distance));
        var beam = PlayEffect(
            animation,
            Transform.Position + new Vector3(start + side * length / 2, (float)Height / 6, 0),
            Transform.Parent
        );
        beam.Transform.SetAsFirstSibling();
        beam.Name = $"{SceneObject.Name}LaserFire";
        beam.Transform.LocalScale = new(length / frameWidth, Transform.LocalScale.Y, 1);
    }

    /// <summary>The round button at the figure's feet, and over the middle of the figure the power's large icon, which it holds.</summary>
    private SceneObject CreatePowerButton()
    {
        var button = Templates.Get("Templates/SpriteRendererButton").Create<SpriteRendererButton>(container.Transform);
        button.Transform.Position = container.Transform.Position;
        button.SceneObject.DrawIn(DrawLayers.Text, CrewDrawOrder.Bubble + 2);
        button.ClickEvent = PowerButtonClicked;

        var icon = button.SceneObject.AddPart("GenericCenterObjectNew", "superPowerIconLarge");
        var centre = container.Transform.WorldRect.Center;
        icon.Transform.Position = new(centre.X, centre.Y, icon.Transform.Position.Z);
        icon.DrawIn(DrawLayers.Text, CrewDrawOrder.Bubble + 3);
        CrewPieces.Show(icon, GetSuperPowerSprite());
        // The whole of the large icon is the button's, as near as the ring, so that no part of it selects the figure under it.
        var size = icon.Transform.Size;
        icon.AddComponent(new BoxCollider { Center = new(0, 0, -5), Size = new(size.X, size.Y, 1) });
        return button.SceneObject;
    }

    private void PowerButtonClicked()
    {
        if (!BattleFrameController.battleRunning || OwnerId != Driver.CurrentBattle?.AttackingUserId)
            return;
        SuperPowerPressed();
        BattleController.Hud?.CancelCrewTarget();
    }
}
