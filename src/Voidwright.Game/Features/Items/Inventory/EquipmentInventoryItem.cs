using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One stored item in the inventory, which on an immunity item also counts down the cooldown.</summary>
public sealed class EquipmentInventoryItem : Component
{
    public static readonly Vector2 CellSize = new(52, 50);

    /// <summary>The top middle of the entry, which follows the pointer while the entry is carried.</summary>
    private static readonly Vector2 CarriedPivot = new(0.5f, 1);

    public VWMainItem? item;

    [Wired]
    public Image equipmentButton = null!;

    [Wired]
    public TextLabel equipmentText = null!;

    [Wired]
    public SceneObject newMarker = null!;

    [Wired]
    private Image card = null!;

    /// <summary>The entry's press and hold; its taps and drags go to the home scene through the forwarded events.</summary>
    [Wired]
    private Control button = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    internal SceneObject notification = null!;

    [Wired]
    private TextLabel notificationText = null!;

    /// <summary>
    /// An entry of the full-screen inventory's grid, whose cells are filled again as they scroll into view: its
    /// checker starts as it is filled, not each time the cell is enabled.
    /// </summary>
    public bool fullScreenInventory;

    private Routine? _immunityRoutine;

    /// <summary>
    /// Every kind of pointer event but a drop. Filtering them from all the kinds, for each item that the home scene
    /// shows, compiled a query over them in the frame that builds it.
    /// </summary>
    internal static readonly PointerEventKind[] Forwarded =
    [
        PointerEventKind.Enter,
        PointerEventKind.Exit,
        PointerEventKind.Down,
        PointerEventKind.Up,
        PointerEventKind.Click,
        PointerEventKind.BeginDrag,
        PointerEventKind.Drag,
        PointerEventKind.EndDrag,
        PointerEventKind.Scroll,
    ];

    public void Show(VWMainItem record)
    {
        var design = record.ItemDesign;
        (item, SceneObject.Name) = (record, $"{design?.ItemDesignName}-{record.ItemId}");
        ShowQuantity(record);
        equipmentText.Color = nameText.Color = design?.Rarity.RarityColor() ?? Theme.Text;
        nameText.Text = design?.ItemDesignName ?? "";
        equipmentButton.SetImageSprite(design?.ImageSprite, nativeSize: true);
        newMarker.SetActive(record.IsNewThisSession);
        ImmunityCooldownCheck();
    }

    /// <summary>Of what can be in use on the ship it gives both the free and the total number.</summary>
    public void ShowQuantity(VWMainItem record) =>
        equipmentText.Text =
            record.CanBeWorn
            || record.ItemDesign?.ItemSubType is ItemSubType.Module or ItemSubType.Sticker or ItemSubType.ShipSkin
                ? record.QuantityDisplayString
                : $"{record.Quantity}";

    public void ForwardPointerEvents() =>
        SceneObject
            .RequireComponent<PointerTrigger>()
            .Add(
                (kind, pointer) =>
                    MainSceneUIManager.Instance.OrNull()?.EquipmentInputEvent(SceneObject, kind, pointer),
                Forwarded
            );

    public void ImmunityCooldownCheck()
    {
        StopRoutine();
        if (item?.ItemDesign is { ItemSubType: ItemSubType.Immunity } design && IsActiveAndEnabled)
            _immunityRoutine = RunRoutine(ShowCooldown(design));
    }

    public void StopRoutine()
    {
        notification.SetActive(false);
        StopRoutine(_immunityRoutine);
        _immunityRoutine = null;
    }

    public void OpenItemOptionsMenu() => MainSceneUIManager.Instance.OrNull()?.OpenItemOptionsMenu(this);

    /// <summary>
    /// While it is carried only its picture shows, so that it does not hide what it is over, and it hangs from the
    /// pointer by its top edge: the rooms and crew that it is dropped on are those under its middle.
    /// </summary>
    public void ShowAsCarried(bool isCarried)
    {
        card.Enabled = nameText.Enabled = equipmentText.Enabled = !isCarried;
        newMarker.SetActive(!isCarried && item?.IsNewThisSession == true);
        Transform.Pivot = isCarried ? CarriedPivot : Vector2.Half;
    }

    /// <summary>While it is held the entry is out of use, and shows it by dimming.</summary>
    public void PointerDownEvent() => button.Interactable = false;

    public void PointerUpEvent() => button.Interactable = true;

    [Template]
    internal void BuildView()
    {
        Root(this)
            .Card()
            .As(out card)
            .Size(CellSize.X, CellSize.Y)
            .Add(new ButtonData { buttonType = ButtonType.Item })
            .Add(new Control { Colors = ControlColors.Untinted with { Disabled = Color.White.WithAlpha(0.5f) } })
            .As(out button)
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Down, PointerDownEvent)
                    .Add(PointerEventKind.Up, PointerUpEvent)
            )
            .With(
                Figure()
                    .Named(nameof(Icon))
                    .Size(40, 26)
                    .At(TextAlignment.Top, 0, -5)
                    .NativeSize()
                    .As(out equipmentButton),
                Paragraph("", TextStyle.Small with { Size = 7 })
                    .Centered()
                    .Dock(Side.Bottom, 17, margin: 2)
                    .As(out nameText),
                Label("", TextStyle.Strong with { Size = 8 })
                    .Outlined()
                    .At(TextAlignment.TopRight, -3, -1)
                    .As(out equipmentText),
                Badge("New", Tone.Green).At(TextAlignment.TopLeft).Hidden().As(out newMarker),
                Badge().At(TextAlignment.Center, 0, -2).Hidden().As(out notification).As(out notificationText)
            );
    }

    protected override void OnStarted() => ImmunityCooldownCheck();

    protected override void OnEnabled()
    {
        if (!fullScreenInventory)
            ImmunityCooldownCheck();
    }

    protected override void OnDisabled() => StopRoutine();

    private IEnumerator ShowCooldown(ItemDesign design)
    {
        while (true)
        {
            var left = UserManager.Instance.user.CooldownExpiryDate - SharedManager.CurrentTime();
            var isLocked = left >= TimeSpan.Zero;
            notification.SetActive(isLocked);
            if (isLocked)
                notificationText.Text = SharedManager.ConvertTimeToString((int)left.TotalSeconds);
            equipmentButton.SetImageSprite(
                isLocked ? SpriteManager.GetSpriteByKey("immi_lock") : design.ImageSprite,
                nativeSize: true
            );
            yield return Yielders.Get(1);
        }
    }
}
