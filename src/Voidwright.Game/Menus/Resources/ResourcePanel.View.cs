/*
 * Builds the column of resource counters, the hidden sub-menu beside it, its indicator and a click
 * catcher that covers the canvas. BuildView fills the fields that the rest of the class reads and
 * updates, so nothing may touch them before it has run. Counter rows all come from one shared row
 * builder, and the three stores add a bar under their amount. Clicks reach the host through Bind:
 * a counter reports its kind, and the sub-menu's buttons get their actions one by one. BarPlace
 * gives the two positions between which ShowBar slides the column.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class ResourcePanel
{
    /// <summary>
    /// Sets the column's width, and with it where the sub-menu stands and how far the bar slides to
    /// hide. Reach is 4 + 76 = 80, so BarPlace(false) gives X = 4 - 80 - 8 = -84, which leaves the
    /// column's right edge at -8, just past the screen's edge.
    /// </summary>
    public const float Width = 76;

    /// <summary>From the screen's top left corner, below the captain's card.</summary>
    private static readonly Vector2 Place = new(4, -42);

    /// <summary>How far the stores reach from the screen's left edge, in units.</summary>
    public static float Reach => Place.X + Width;

    /// <summary>
    /// Null until Bind runs. The rows invoke it with a null check, so a click on a counter before
    /// then does nothing.
    /// </summary>
    private Action<ResourceKind>? counterClicked;

    /// <summary>Gives the counters and the sub-menu's buttons their host's actions.</summary>
    public void Bind(
        Action<ResourceKind> showSubMenu,
        Action mainClicked,
        Action collectClicked,
        Action collectGlintClicked
    )
    {
        // The rows read this field at the moment of the click, so one assignment serves every
        // counter and a second Bind replaces the action for all of them. The three buttons below
        // are assigned while the view is built, so Bind has to come after that.
        counterClicked = showSubMenu;
        resourceSubMenuButton.Clicked = mainClicked;
        resourceSubMenuCollectButton.Clicked = collectClicked;
        resourceSubMenuCollectGlintButton.Clicked = collectGlintClicked;
    }

    /// <summary>The view covers its canvas, because the screen behind a sub-menu must.</summary>
    [Template]
    private void BuildView()
    {
        // The order of the arguments is the order of the rows from top to bottom. Supplies starts
        // hidden because UpdateUI shows it only for a station login. The column is kept in a
        // variable so that its frame and place can be set below, among its siblings.
        var column = Column(
            Counter(ResourceKind.Glint, Glyph.Glint, out glintIcon, out glintText).As(out glintPanel),
            Counter(ResourceKind.Supplies, Glyph.Supply, out supplyIcon, out supplyText).Hidden().As(out supplyPanel),
            StoreCounter(
                    ResourceKind.Minerals,
                    Glyph.Mineral,
                    Tone.Violet,
                    out mineralIcon,
                    out mineralText,
                    out mineralBarFrame,
                    out mineralBar
                )
                .As(out mineralPanel),
            StoreCounter(ResourceKind.Gas, Glyph.Gas, Tone.Green, out gasIcon, out gasText, out gasBarFrame, out gasBar)
                .As(out gasPanel),
            StoreCounter(
                    ResourceKind.Items,
                    Glyph.Crate,
                    Tone.Amber,
                    out itemStorageIcon,
                    out itemStorageText,
                    out itemStorageBarFrame,
                    out itemStorageBar
                )
                .As(out itemStoragePanel),
            Counter(ResourceKind.Crew, Glyph.Crew, out crewIcon, out crewText).As(out crewPanel),
            Counter(ResourceKind.Build, Glyph.Repair, out buildIcon, out buildText).As(out buildPanel)
        );
        // Leaves 7 units between the column and the sub-menu: 4 + 76 + 7 = 87. The indicator is
        // placed at 87 - 6 = 81, inside that gap, whose left side is at 80.
        var beside = Place.X + Width + 7;
        // The click catcher has a clear backdrop, so it takes clicks without being seen, and it
        // calls the same handler as the sub-menu's close button. The CanvasGroup on the column is
        // not optional: SetFrameUIState requires it on the frame's object to switch input. The
        // sub-menu sits in a box of size 0 that only gives it its place.
        Root(this)
            .Clicks()
            .With(
                Box()
                    .Named("InvisibleScreen")
                    .Backdrop(Color.Clear)
                    .Add(new PointerTrigger().Add(PointerEventKind.Click, ResourceSubMenuCloseButtonClicked))
                    .Hidden()
                    .As(out uiInvisibleScreen),
                column
                    .Named("ResourceBar")
                    .Glass()
                    .Pad(3)
                    .Gap(1)
                    .Add(new CanvasGroup())
                    .Width(Width)
                    .At(TextAlignment.TopLeft, Place.X, Place.Y)
                    .As(out frame),
                Box(BuildSubMenu()).Size(0).At(TextAlignment.TopLeft, beside, Place.Y),
                Figure(Resources.Sprite("Home/Pointer"))
                    .Named("Indicator")
                    .Size(7, 13)
                    .At(TextAlignment.Left, beside - 6)
                    .Hidden()
                    .As(out resourceSubMenuIndicator)
            );
        // The action dresses the root of an info line with one small, left-aligned label. It sets
        // no text, so the code that creates a line has to supply it.
        resourceSubMenuTextTemplate = new(
            "InfoLine",
            root =>
                root.AddComponent(
                    new TextLabel
                    {
                        FontSize = TextStyle.Small.Size,
                        Color = TextStyle.Small.Color,
                        Alignment = TextAlignment.Left,
                    }
                )
        );
    }

    /// <summary>
    /// Wraps the single amount in a column so that it goes through the same row builder as a
    /// store's amount and bar. The two overloads differ only in the last parameter: a label handed
    /// out here, a finished view there.
    /// </summary>
    private View Counter(ResourceKind kind, Glyph glyph, out Image icon, out TextLabel text) =>
        Counter(kind, glyph, out icon, Column(Amount(out text)));

    /// <summary>A counter of a store, with a bar under its amount that shows how full the store is.</summary>
    private View StoreCounter(
        ResourceKind kind,
        Glyph glyph,
        Tone tone,
        out Image icon,
        out TextLabel text,
        out SceneObject barFrame,
        out Image bar
    ) => Counter(kind, glyph, out icon, Column(Amount(out text), Bar(tone, 5).As(out barFrame).ContentAs(out bar)));

    /// <summary>
    /// Empty until UpdateUI writes the first amount.
    /// </summary>
    private static View Amount(out TextLabel text) =>
        Label("", TextStyle.Strong).Align(TextAlignment.Right).As(out text);

    /// <summary>
    /// The one place that shapes a counter row, so a change here reaches every kind. The icon must
    /// keep its UltimateOutline, because MarkFull requires that component on each icon it marks.
    /// The object's name comes from the kind, for example "GasCounter". With the normal, selected
    /// and disabled colours clear, the row's backdrop stays invisible at rest and appears when the
    /// row is highlighted or pressed.
    /// </summary>
    private View Counter(ResourceKind kind, Glyph glyph, out Image icon, View amount) =>
        Row(
                Icon(glyph)
                    .Add(new UltimateOutline { mainColor = Tone.Amber.Ink(3) })
                    .Add(new PunchAnimator())
                    .As(out icon),
                amount.Gap(0).Grow()
            )
            .Named($"{kind}Counter")
            .Pad(new Padding(1, 2, 0, 0))
            .Height(18)
            .Backdrop(Theme.Line)
            .OnClick(() => counterClicked?.Invoke(kind))
            .Set<Button>(button =>
                button.Colors = ControlColors.Untinted with
                {
                    Normal = Color.Clear,
                    Selected = Color.Clear,
                    Disabled = Color.Clear,
                }
            );

    /// <summary>
    /// Built once, hidden and with empty texts, and shared by the resource kinds, so whatever shows
    /// it must first fill in the icon, title, amount and captions. The collect and main buttons are
    /// each handed out twice, as the button and as its caption label, because both change; the
    /// middle button keeps its fixed caption. Their clicks do nothing of use until Bind assigns
    /// them.
    /// </summary>
    private View BuildSubMenu() =>
        Column(
                Row(
                    Icon().NativeSize().As(out resourceSubMenuIcon),
                    Label("", TextStyle.Heading).As(out resourceSubMenuTitleText),
                    Label("", TextStyle.Strong)
                        .Align(TextAlignment.Right)
                        .Grow()
                        .As(out resourceSubMenuCurrentAmountText),
                    IconButton(Glyph.Close, ResourceSubMenuCloseButtonClicked, Tone.Red, size: 20)
                ),
                Bar().As(out resourceSubMenuCurrentAmountBarFrame).ContentAs(out resourceSubMenuCurrentAmountBar),
                Paragraph("", TextStyle.Hint).As(out resourceSubMenuInfoTitle),
                Grid(new(82, 10)).Gap(1).MinSize(0, 10).As(out resourceSubMenuInfoPanel),
                Row(
                    TextButton("", BoundLater, Tone.Green)
                        .Named("CollectButton")
                        .Grow(1.5f)
                        .As(out resourceSubMenuCollectButton)
                        .As(out resourceSubMenuCollectButtonText),
                    TextButton("Monthly Card", BoundLater, Tone.Green)
                        .Grow(1.5f)
                        .As(out resourceSubMenuCollectGlintButton),
                    MainButton("", BoundLater)
                        .Named("MainButton")
                        .Grow()
                        .As(out resourceSubMenuButton)
                        .As(out resourceSubMenuButtonText)
                )
            )
            .Named("ResourceSubMenu")
            .Skin(nameof(Window))
            .Pad(9)
            .Add(new CanvasGroup())
            .Width(188)
            .At(TextAlignment.TopLeft)
            .Hidden()
            .As(out resourceSubMenuPanel);

    /// <summary>Where the bar stands in sight, or out of it past the screen's left edge.</summary>
    private static Vector2 BarPlace(bool shown) => shown ? Place : Place with { X = Place.X - Reach - 8 };
}
