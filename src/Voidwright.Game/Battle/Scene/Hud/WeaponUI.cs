namespace Voidwright.Game;

/// <summary>The button of one powered room: its reload, its power cells, and its aim and ammunition keys.</summary>
public sealed partial class WeaponUI : Component
{
    private const float TargetEnlargeSpeed = 2;
    private const float PopOutSeconds = 0.25f;

    private static readonly Vector2 CrosshairTargetSize = new(28, 28);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color PureRed = new(1, 0, 0);
    private static readonly Color PureGreen = new(0, 1, 0);

    /// <summary>The button's slot.</summary>
    public int weaponId;

    /// <summary>Whether the room needs both a target and ammunition.</summary>
    public bool missile;

    [Wired]
    public Button aimButton = null!;

    [Wired]
    public Image aimIcon = null!;

    [Wired]
    public Button ammoButton = null!;

    [Wired]
    public SceneObject powerControlPanel = null!;

    [Wired]
    public Image powerControlIconFrame = null!;

    [Wired]
    public Image powerControlBarFrame = null!;

    /// <summary>Marks where dropping the aim takes the target away.</summary>
    [Wired]
    public SceneObject targetCancelIcon = null!;

    [Wired]
    public Button powerAdjustPanelPlus = null!;

    [Wired]
    public Button powerAdjustPanelMinus = null!;

    /// <summary>From the top down.</summary>
    private readonly List<Image> powerControlBars = [];

    /// <summary>What reddens with a wrecked room and greys with a stunned one.</summary>
    private readonly List<Graphic> tinted = [];

    [Wired]
    private Image ammoIcon = null!;

    [Wired]
    private TextLabel ammoText = null!;

    [Wired]
    private TextLabel chargeText = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private Image powerControlIconFill = null!;

    [Wired]
    private Image powerControlIcon = null!;

    [Wired]
    private Transform powerControlBarCell = null!;

    [Wired]
    private SceneObject powerControlDisableIcon = null!;

    [Wired]
    private CanvasGroup powerControlGroup = null!;

    [Wired]
    private Image targetActiveIcon = null!;

    [Wired]
    private Transform powerAdjustPanel = null!;

    private Color? weaponColor;

    /// <summary>The charge that the text was last made for, so that it is made again only when the charge changes.</summary>
    private (int? Charge, string Text)? shownCharge;
    private DateTime lastInputDateTime;
    private bool isPowerHovered;

    /// <summary>Gets 1 for the primary pointer button and -1 for the secondary.</summary>
    public Action<int>? PowerPressed { get; set; }

    /// <summary>A tap on the aim key counts once a second.</summary>
    public bool CanInteract => Time.UtcNow - lastInputDateTime >= TimeSpan.FromSeconds(1);

    public bool IsPowerAdjustBarOpen => powerAdjustPanel.SceneObject.IsActiveSelf;

    public static bool NeedsTarget(RoomEntity room) => Needs(room, RoomFlags.RequireTarget);

    public void UpdateLastInput() => lastInputDateTime = Time.UtcNow;

    /// <summary>Takes on a room, or with none leaves a gap in the row.</summary>
    public void Bind(RoomBattleEntity? room)
    {
        BattleSceneUIManager.SetCanvasGroupState(SceneObject, room is not null);
        powerControlBars.ForEach(cell => cell.SceneObject.DestroyNow());
        powerControlBars.Clear();
        if (room?.RoomDesign is not { } design)
            return;

        powerControlIcon.SetImageSprite(DesignLookup.Sprite(design.LogoSpriteId));
        nameText.Text = design.RoomShortName;
        aimButton.SetActive(NeedsTarget(room));
        ammoButton.SetActive(Needs(room, RoomFlags.RequireItem));
        missile = NeedsTarget(room) && Needs(room, RoomFlags.RequireItem);
        for (var i = 0; i < (int)(room.MaxHp / 100); i++)
            powerControlBars.Add(
                BattleViews.PowerCell(powerControlBarCell, $"PowerBar{i}", "buttonPowerControlBarCellYellow")
            );
    }

    /// <param name="awaitsTarget">The weapon is selected and has not been aimed since.</param>
    public void Refresh(RoomBattleEntity room, bool awaitsTarget)
    {
        ShowReload(room);
        if (ammoButton.IsActiveAndEnabled)
            UpdateMissileAmmo(room);
        ShowCharge(room);
        UpdatePowerControlBar(room);

        var (isWrecked, isStunned) = (room.Hp <= 0, room.Hp > 0 && room.IsPaused);
        SetColor(
            isWrecked ? PureRed
            : isStunned ? Grey
            : Color.White
        );
        powerControlDisableIcon.SetActive(isStunned);
        powerControlGroup.BlocksRaycasts = !isWrecked && !isStunned;
        if (powerControlGroup.BlocksRaycasts)
            SetTargetState(awaitsTarget && NeedsTarget(room));
    }

    public void SetColor(Color color)
    {
        if (weaponColor == color)
            return;
        weaponColor = color;
        foreach (var graphic in tinted)
            graphic.Color = color;
    }

    public void SetTargetState(bool visible) => targetActiveIcon.SetActive(visible);

    /// <summary>Whether the pulsing frame over the aim button asks for a target.</summary>
    public bool ShowsTargetFrame => targetActiveIcon.SceneObject.IsActiveSelf;

    public void TogglePowerAdjustBar()
    {
        powerAdjustPanel.SceneObject.SetActive(!IsPowerAdjustBarOpen);
        if (IsPowerAdjustBarOpen)
            Tweens.LocalScale(powerAdjustPanel, Vector3.One, PopOutSeconds, Ease.InBack).From(new(0, 1, 1));
    }

    protected override void OnFrame()
    {
        if (isPowerHovered && Input.WasMouseReleased(MouseButton.Right))
            PowerPressed?.Invoke(-1);
        if (targetActiveIcon.IsActiveAndEnabled)
            targetActiveIcon.Transform.Size =
                CrosshairTargetSize + Vector2.One * (2 * (MathF.Sin(TargetEnlargeSpeed * (float)Time.Elapsed) + 1));
    }

    private static bool Needs(RoomEntity room, RoomFlags flag) =>
        ((RoomFlags)(room.RoomDesign?.Flags ?? 0)).HasFlag(flag);

    private static SpriteDesign? AmmoPicture(RoomBattleEntity room) =>
        room.VWBattleRoom is not { AmmoItem.ItemDesign: { } ammo } record
            ? null
            : room.RoomDesign?.ManufactureType switch
            {
                ItemType.Missile => record.MissileDesign?.Sprite,
                ItemType.Craft => record.CraftDesign?.Sprite,
                ItemType.Android => ammo.ImageSprite,
                _ => null,
            };

    private void ShowReload(RoomBattleEntity room)
    {
        var volleySize = room.Room?.MissileDesign?.Volley ?? room.VWBattleRoom?.CraftDesign?.Volley ?? 1;
        var (fill, color) = room switch
        {
            { volley: >= 1 } => ((float)room.volley / volleySize, PureGreen),
            { CooldownRemaining: >= 1 } => ((float)room.CooldownRemaining / room.CooldownTime, Grey),
            { RoomDesign.ReloadTime: >= 1 } => ((float)room.ReloadProgress, Color.White),
            _ => (room.AssignedPower >= 1 ? 1f : 0f, Color.White),
        };
        powerControlIconFill.FillAmount = fill;
        powerControlIconFill.Color = room.reloadFunction
            ? color
            : color.WithAlpha((float)room.AssignedPower / Math.Max(1, powerControlBars.Count));
    }

    private void UpdateMissileAmmo(RoomBattleEntity room)
    {
        var count = room.GetAmmoCount();
        ammoIcon.Sprite = (AmmoPicture(room) ?? SpriteManager.GetSpriteByKey("missileDisableCrossSign"))?.NativeSprite;
        ammoText.Text = room.VWBattleRoom?.AmmoItem is null ? "" : $"{count}";
        ammoText.Color = count < 1 ? PureRed : Color.White;
    }

    private void ShowCharge(RoomBattleEntity room)
    {
        var charge =
            room is { Room: { } record, RoomDesign: { Capacity: > 0 } design }
            && (!string.IsNullOrEmpty(design.RefillCostString) || design.ManufactureType == ItemType.Capacity)
                ? (int)Math.Ceiling(100.0 * record.CapacityUsed / design.Capacity)
                : (int?)null;
        if (room is EngineRoomEntity engine)
            (chargeText.Text, chargeText.Color) = (engine.DisplayedDodge, Color.White);
        else if (
            shownCharge is not { } shown
            || shown.Charge != charge
            || !ReferenceEquals(chargeText.Text, shown.Text)
        )
        {
            (chargeText.Text, chargeText.Color) = (
                charge is null ? "" : $"{charge}%",
                charge < 1 ? PureRed : Color.White
            );
            shownCharge = (charge, chargeText.Text);
        }
    }

    /// <summary>The cells in use are bright, those that could be are dim, and the damaged ones are gone.</summary>
    private void UpdatePowerControlBar(RoomBattleEntity room)
    {
        for (var height = 0; height < powerControlBars.Count; height++)
            powerControlBars[^(height + 1)].Color = Color.White.WithAlpha(
                height < room.AssignedPower ? 1
                : height < room.AvailableSystemPower ? 0.4f
                : 0
            );
    }
}
