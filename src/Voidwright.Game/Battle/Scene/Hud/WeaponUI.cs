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

    /// <summary>Its aim half, in place of the aim key, for a room that needs both a target and ammunition.</summary>
    [Wired]
    public Button missileAimButton = null!;

    [Wired]
    public Image missileAimIcon = null!;

    /// <summary>Its ammunition half.</summary>
    [Wired]
    public Button missileAmmoButton = null!;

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
    private Image missileAmmoIcon = null!;

    [Wired]
    private TextLabel missileAmmoText = null!;

    [Wired]
    private SceneObject missileButton = null!;

    /// <summary>Holds the keys, and over them the target frame.</summary>
    [Wired]
    private Transform buttonPanel = null!;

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
    private bool isCancelHovered;

    /// <summary>The aim key that the target frame was last placed over.</summary>
    private Button? framedAimButton;

    /// <summary>Gets 1 for the primary pointer button and -1 for the secondary.</summary>
    public Action<int>? PowerPressed { get; set; }

    /// <summary>The cross over the power control was tapped, with either button; the power action follows.</summary>
    public Action? CancelPressed { get; set; }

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
        for (var i = 0; i < (int)(room.MaxHp / 100); i++)
            powerControlBars.Add(
                BattleViews.PowerCell(powerControlBarCell, $"PowerBar{i}", "buttonPowerControlBarCellYellow")
            );
    }

    /// <param name="isSelected">The room is the selected one, and this button its slot's.</param>
    public void Refresh(RoomBattleEntity room, bool isSelected)
    {
        ShowReload(room);
        var (normal, ammo) = (NeedsTarget(room), Needs(room, RoomFlags.RequireItem));
        UpdateWeaponButtons(normal, normal && ammo, ammo);
        UpdateMissileAmmo(room, requireTarget: normal);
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
            SetTargetState(isSelected && NeedsTarget(room));
    }

    /// <summary>Shows the cross that takes the target away, while the selected room has one.</summary>
    public void ShowTargetCancel(RoomBattleEntity room, bool isSelected) =>
        targetCancelIcon.SetActive(isSelected && NeedsTarget(room) && room.TargetRoom is not null);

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

    /// <summary>Opens the power pop-out with a slide from where it last was, or shuts it at once.</summary>
    public void TogglePowerAdjustBar()
    {
        if (IsPowerAdjustBarOpen)
        {
            powerAdjustPanel.SceneObject.SetActive(false);
            return;
        }

        var before = powerAdjustPanel.AnchoredPosition;
        powerAdjustPanel.SceneObject.SetActive(true);
        (powerAdjustPanel.LocalScale, powerAdjustPanel.AnchoredPosition) = (new(0, 1, 1), PopOutStart);
        Tweens.AnchoredPosition(powerAdjustPanel, PopOutEnd, PopOutSeconds).From(before);
        Tweens.LocalScale(powerAdjustPanel, Vector3.One, PopOutSeconds, Ease.InBack);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        targetCancelIcon
            .GetOrAddComponent<PointerTrigger>()
            .Add(
                PointerEventKind.Click,
                () =>
                {
                    CancelPressed?.Invoke();
                    PowerPressed?.Invoke(1);
                }
            )
            .Add(PointerEventKind.Enter, () => isCancelHovered = true)
            .Add(PointerEventKind.Exit, () => isCancelHovered = false);
        var anchor = new Vector2(0, CaptionHeight / Height);
        powerAdjustPanel.SetRectangle(anchor, anchor, new(1, 0), PopOutStart, powerAdjustPanel.SizeDelta);
    }

    protected override void OnFrame()
    {
        if (isPowerHovered && Input.WasMouseReleased(MouseButton.Right))
        {
            if (isCancelHovered && targetCancelIcon.IsActiveInHierarchy)
                CancelPressed?.Invoke();
            PowerPressed?.Invoke(-1);
        }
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

    /// <summary>Shows the plain keys, or for a room that needs a target and ammunition only the split one.</summary>
    private void UpdateWeaponButtons(bool normal, bool missile, bool ammo)
    {
        this.missile = missile;
        aimButton.SetActive(!missile && normal);
        ammoButton.SetActive(!missile && ammo);
        missileButton.SetActive(missile);
        var aim = missile ? missileAimButton : aimButton;
        if (aim != framedAimButton)
            PlaceTargetFrame(aim);
    }

    /// <summary>Puts the target frame just above the middle of the aim key, drawn over all the keys.</summary>
    private void PlaceTargetFrame(Button aim)
    {
        framedAimButton = aim;
        Layout.RebuildNow(buttonPanel);
        var frame = targetActiveIcon.Transform;
        frame.SetParent(aim.Transform);
        frame.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, new(0, 2), frame.SizeDelta);
        frame.SetParent(buttonPanel, keepWorldPosition: true);
        frame.SetAsLastSibling();
    }

    /// <param name="requireTarget">The ammunition is shown on the split key's half.</param>
    private void UpdateMissileAmmo(RoomBattleEntity room, bool requireTarget)
    {
        var (icon, text) = requireTarget ? (missileAmmoIcon, missileAmmoText) : (ammoIcon, ammoText);
        var count = room.GetAmmoCount();
        icon.Sprite = (AmmoPicture(room) ?? SpriteManager.GetSpriteByKey("missileDisableCrossSign"))?.NativeSprite;
        text.Text = room.VWBattleRoom?.AmmoItem is null ? "" : $"{count}";
        text.Color = count < 1 ? PureRed : Color.White;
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
