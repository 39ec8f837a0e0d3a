/*
 * Builds the view of one weapon button: a row of keys on top, the power control below it and the
 * room's name at the foot, with a pop-out for adjusting power. BuildView assembles the pieces, and
 * each helper stores its parts in fields through As, so that the rest of the class can change them
 * later. Parts passed to Into(tinted) are also gathered in one shared collection. The view starts
 * without working key handlers; BattleSceneUIManager.InitializeWeapon assigns them after creating
 * the button.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class WeaponUI
{
    /// <summary>
    /// Has to hold the stacked parts: caption 10, power control 34, a gap of 1 and keys 24 make 69.
    /// </summary>
    public const float Height = 70;

    private const float KeyHeight = 24;
    /// <summary>
    /// Shared between the square icon, which is ControlHeight wide, and the bar of power cells,
    /// which gets the remaining 48 - 34 = 14.
    /// </summary>
    private const float ControlWidth = 48;
    private const float ControlHeight = 34;
    private const float CaptionHeight = 10;

    /// <summary>
    /// Where the pop-out's right edge is placed, level with the foot of the power control: it opens at the first and
    /// slides out to the second.
    /// </summary>
    private static readonly Vector2 PopOutStart = new(58, 0);
    /// <summary>
    /// The adjuster is 17 wide, so with its right edge at 66 its left edge is at 49, just clear of
    /// the 48-wide control.
    /// </summary>
    private static readonly Vector2 PopOutEnd = new(66, 0);

    /// <summary>
    /// Makes the template that ResizeWeaponList asks for under this same key, so the two strings
    /// have to agree. The layout element asks for at least 48 + 16 = 64 across, and the 48-wide box
    /// is moved 8 to the left to leave room for the pop-out on its right. The caption, at 48 + 14 =
    /// 62, stays narrower than the minimum, so the names of neighbouring buttons do not touch. The
    /// keys stand at 10 + 34 + 1 = 45, above the caption and the control.
    /// </summary>
    [Template("Templates/Weapon")]
    private void BuildView() =>
        Root(this)
            .Add(new CanvasGroup())
            .Add(
                new LayoutElement
                {
                    MinWidth = ControlWidth + 16,
                    FlexibleWidth = 1,
                    MinHeight = Height,
                }
            )
            .With(
                Box(
                        PowerAdjuster(),
                        PowerControl(),
                        Row(AimKey().Grow(), AmmoKey().Grow(), MissileKey().Grow(), TargetFrame())
                            .Named("ButtonPanel")
                            .Gap(0)
                            .Size(ControlWidth, KeyHeight)
                            .At(TextAlignment.BottomLeft, 0, CaptionHeight + ControlHeight + 1)
                            .As(out buttonPanel),
                        Label("", TextStyle.Strong with { Size = 8 })
                            .Centered()
                            .Outlined()
                            .Size(ControlWidth + 14, CaptionHeight)
                            .At(TextAlignment.Bottom)
                            .As(out nameText)
                    )
                    .Size(ControlWidth, Height)
                    .At(TextAlignment.Bottom, -8, 0)
            );

    /// <summary>
    /// The picture is added before PressesAs, which needs a backed view whose picture it can swap.
    /// BoundLater only fills the click handler until InitializeWeapon assigns the real one. A half
    /// key uses its own pair of pictures, so the normal and the pressed one have to be changed
    /// together.
    /// </summary>
    private static View CellKey(string name, bool half, params IEnumerable<View> parts) =>
        half
            ? Box(parts)
                .Named(name)
                .Keyed("buttonLeftTargetCell")
                .Tall()
                .PressesAs("buttonLeftTargetCellClick", BoundLater)
            : Box(parts).Named(name).Keyed("buttonTargetCell").Tall().PressesAs("buttonTargetCellClick", BoundLater);

    private static View AimIcon() => Figure("iconAiming").Size(16).At(TextAlignment.Center, 0, 1);

    /// <summary>
    /// Both the key and its icon join tinted, so that they change together.
    /// </summary>
    private View AimKey() =>
        CellKey("AimButton", half: false, AimIcon().Named("AimIcon").As(out aimIcon).Into(tinted))
            .As(out aimButton)
            .Into(tinted);

    /// <summary>
    /// Unlike the aim key, neither this key nor its parts join tinted, so whatever is done to that
    /// collection passes it by.
    /// </summary>
    private View AmmoKey() =>
        CellKey(
                "AmmoButton",
                half: false,
                Figure().Fill(new Padding(3, 3, 2, 9)).As(out ammoIcon),
                AmmoCount().Named("AmmoCount").As(out ammoText)
            )
            .As(out ammoButton);

    /// <summary>The aim and the ammunition of a room that needs both, as the two halves of one key.</summary>
    private View MissileKey() =>
        Row(
                CellKey(
                        "MissileAimButton",
                        half: true,
                        AimIcon().Named("MissileAimIcon").As(out missileAimIcon).Into(tinted)
                    )
                    .Grow()
                    .As(out missileAimButton)
                    .Into(tinted),
                CellKey(
                        "MissileAmmoButton",
                        half: true,
                        Figure().Fill(new Padding(3, 3, 2, 9)).As(out missileAmmoIcon),
                        AmmoCount().Named("MissileAmmoCount").As(out missileAmmoText).Into(tinted)
                    )
                    .Grow()
                    .As(out missileAmmoButton)
                    .Into(tinted)
            )
            .Named("MissileButton")
            .Gap(0)
            .Tall()
            .Hidden()
            .As(out missileButton);

    /// <summary>
    /// Makes a new label on each call, since the plain ammunition key and the missile key each need
    /// a count of their own.
    /// </summary>
    private static View AmmoCount() =>
        Label("", TextStyle.Strong with { Size = 8 }).Centered().Outlined().Dock(Side.Bottom, 9, margin: 2);

    /// <summary>Pulses over the aim key in use while the weapon waits for a target; it is placed there in the refresh.</summary>
    private View TargetFrame() =>
        Box()
            .Named("TargetActiveIcon")
            .Keyed("RoomTargetingEffectFrame")
            .ClickThrough()
            .Size(28)
            .At(TextAlignment.Center, 0, 1)
            .Hidden()
            .As(out targetActiveIcon)
            .Into(tinted);

    /// <summary>
    /// Puts a square icon, 34 on each side, to the left of a bar 14 wide. The charge fill lets
    /// clicks through to the frame, but the cancel cross is made a raycast target so that it can be
    /// pressed by itself. A click anywhere else on the control asks for one more unit of power
    /// through PowerPressed, which is looked up at the moment of the click; it may therefore be
    /// assigned after the view is built, and a click before that does nothing. InitializeWeapon
    /// requires the PointerTrigger added here and hangs the drag handlers on it.
    /// </summary>
    private View PowerControl() =>
        Box(
                Box(
                        Box()
                            .Keyed("buttonPowerControlLoadingBG")
                            .ClickThrough()
                            .Fill(2)
                            .As(out powerControlIconFill)
                            .Set<Image>(fill => (fill.Mode, fill.FillMethod) = (ImageMode.Filled, FillMethod.Vertical)),
                        Figure().Size(20).At(TextAlignment.Center).As(out powerControlIcon).Into(tinted),
                        Label("", TextStyle.Strong with { Size = 8 })
                            .Align(TextAlignment.Right)
                            .Outlined()
                            .Dock(Side.Bottom, 9, margin: 2)
                            .Named("ChargeText")
                            .As(out chargeText)
                            .Into(tinted),
                        Icon(Glyph.Warning).At(TextAlignment.Center).Hidden().As(out powerControlDisableIcon),
                        Figure("TargetCancelSign")
                            .Named("CancelTarget")
                            .Size(12)
                            .At(TextAlignment.TopLeft, 1, -1)
                            .Set<Image>(cross => cross.IsRaycastTarget = true)
                            .Hidden()
                            .As(out targetCancelIcon)
                    )
                    .Named("PowerIcon")
                    .Keyed("buttonPowerControlBG")
                    .Dock(Side.Left, ControlHeight)
                    .As(out powerControlIconFrame)
                    .Into(tinted),
                Box(Column().Gap(1).Fill(2).Keyed("buttonPowerControlBarCellLightBlue").As(out powerControlBarCell))
                    .Named("PowerCells")
                    .Keyed("buttonPowerControlBarBG")
                    .Size(ControlWidth - ControlHeight, ControlHeight)
                    .At(TextAlignment.BottomLeft, ControlHeight, 0)
                    .As(out powerControlBarFrame)
                    .Into(tinted)
            )
            .Named("PowerControl")
            .Size(ControlWidth, ControlHeight)
            .At(TextAlignment.BottomLeft, 0, CaptionHeight)
            .Add(out powerControlGroup)
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Click, () => PowerPressed?.Invoke(1))
                    .Add(PointerEventKind.Enter, () => isPowerHovered = true)
                    .Add(PointerEventKind.Exit, () => isPowerHovered = false)
            )
            .As(out powerControlPanel);

    /// <summary>
    /// Two keys of 17 with no gap between them add up to ControlHeight, 34, so a change to one size
    /// needs the other changed too. The panel starts hidden, and TogglePowerAdjustBar opens it for
    /// the selected room.
    /// </summary>
    private View PowerAdjuster() =>
        Column(
                IconButton(Glyph.Plus, BoundLater, Tone.Amber, size: 17).As(out powerAdjustPanelPlus),
                IconButton(Glyph.Minus, BoundLater, size: 17).As(out powerAdjustPanelMinus)
            )
            .Named("PowerAdjuster")
            .Keyed("buttonPowerControlBarBG")
            .Gap(0)
            .Size(17, ControlHeight)
            .At(TextAlignment.BottomLeft, 0, CaptionHeight)
            .Hidden()
            .As(out powerAdjustPanel);
}
