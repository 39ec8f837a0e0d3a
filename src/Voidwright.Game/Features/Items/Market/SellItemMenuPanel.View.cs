/*
 * Lays out the sell window: quantity slider, currency keys, price, number pad and the sell button
 * on the left, and the price history in a pane that slides out on the right. The controls hold no
 * state of their own; their clicks go to the panel's methods, which change the quantity, price or
 * currency and write the result back to the fields wired here. The history pane is driven by a
 * looping animation that reads the "showPanel" flag, which ToggleSaleHistoryPanel flips.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class SellItemMenuPanel
{
    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public TextLabel quantityText = null!;

    [Wired]
    public Slider quantitySlider = null!;

    [Wired]
    public Button mineralPriceButton = null!;

    [Wired]
    public Button gasPriceButton = null!;

    [Wired]
    public Button glintPriceButton = null!;

    [Wired]
    public TextLabel salePriceText = null!;

    [Wired]
    public Image priceCurrencyIcon = null!;

    [Wired]
    public Button confirmButton = null!;

    /// <summary>
    /// Starts hidden and is activated by HistoryDownloadComplete, once there is enough history to
    /// show.
    /// </summary>
    [Wired]
    public SceneObject priceHistoryButton = null!;

    [Wired]
    public TextLabel priceHistoryButtonText = null!;

    [Wired]
    public Image priceButtonIconImage = null!;

    /// <summary>
    /// Also carries the canvas group and the animator of the slide, which is why
    /// ToggleSaleHistoryPanel looks for the animator on this component.
    /// </summary>
    [Wired]
    public ItemSaleHistoryPanel saleHistoryPanel = null!;

    /// <summary>
    /// Both widths feed the window's own width: 240 + 8 + 16 + 8 = 272 with the history away, and
    /// 272 + 200 = 472 with it fully out. The number pad's key width comes from ControlsWidth too,
    /// at (240 - 6) / 3 = 78.
    /// </summary>
    private const float ControlsWidth = 240;
    private const float HistoryWidth = 200;

    /// <summary>Between the sale controls and the history, as the panes of a window are spaced.</summary>
    private const float PaneGap = 8;

    /// <summary>The window's width around the sale controls alone: the body's and the frame's edges.</summary>
    private const float ClosedWidth = ControlsWidth + PaneGap + 2 * 8 + 2 * 4;

    [Template("MenuTemplates/SellItemMenuPanel")]
    private void BuildView()
    {
        // The minus and plus buttons and the slider share one path: the buttons only move the
        // slider, and its change handler reads the new quantity and rescales the price. The slider
        // is limited to whole numbers because the handler casts its value to an int. The pad fills
        // three columns row by row, so "Del" comes before "0" in the last row; its four rows take
        // 4 * 22 + 3 * 3 = 97 of the 100 in height. The history sits in a clipped box, so the part
        // slid to the left is cut off instead of covering the sale controls.
        MenuWindow(
            this,
            "Sell",
            new(ClosedWidth, 0),
            Panes(
                    Column(
                            Row(
                                    Slot(40).NativeSize().ContentAs(out itemIcon),
                                    Column(
                                            Label("", TextStyle.Strong).As(out quantityText),
                                            Row(
                                                    IconButton(Glyph.Minus, () => AddSaleQuantity(-1)).Named("Fewer"),
                                                    SliderBar(_ => UpdateSaleQuantity())
                                                        .Grow()
                                                        .As(out quantitySlider)
                                                        .Set<Slider>(slider => slider.WholeNumbers = true),
                                                    IconButton(Glyph.Plus, () => AddSaleQuantity(1)).Named("More")
                                                )
                                                .Gap(3)
                                        )
                                        .Gap(2)
                                        .Grow()
                                )
                                .Gap(6),
                            Row(
                                    TextButton(
                                            "Minerals",
                                            () => SetSaleType((int)CurrencyType.Mineral),
                                            icon: Glyph.Mineral
                                        )
                                        .Named("SellForMinerals")
                                        .Grow()
                                        .As(out mineralPriceButton),
                                    TextButton("Gas", () => SetSaleType((int)CurrencyType.Gas), icon: Glyph.Gas)
                                        .Named("SellForGas")
                                        .Grow()
                                        .As(out gasPriceButton),
                                    TextButton("Glint", () => SetSaleType((int)CurrencyType.Glint), icon: Glyph.Glint)
                                        .Named("SellForGlint")
                                        .Grow()
                                        .As(out glintPriceButton)
                                )
                                .Gap(3),
                            Row(
                                    Label("Price", TextStyle.Heading).Grow(),
                                    Label("0", TextStyle.Title).Align(TextAlignment.Right).As(out salePriceText),
                                    Icon().As(out priceCurrencyIcon)
                                )
                                .Gap(3)
                                .Pad(6, 2)
                                .Well()
                                .Height(24),
                            Grid(
                                    new((ControlsWidth - 2 * 3) / 3, 22),
                                    [
                                        .. "123456789".Select(digit => Digit(digit.ToString())),
                                        TextButton("Del", DeleteLastInput, Tone.Red).Named("DeleteDigit"),
                                        Digit("0"),
                                    ]
                                )
                                .Gap(3)
                                .Height(100),
                            Row(
                                    TextButton("", ToggleSaleHistoryPanel)
                                        .Named("PriceHistory")
                                        .Hidden()
                                        .As(out priceHistoryButton)
                                        .PartAs("Text", out priceHistoryButtonText)
                                        .With(Figure().Size(10).As(out priceButtonIconImage)),
                                    Spacer(),
                                    MainButton("Sell", ConfirmItemSale, Glyph.Shop)
                                        .Named("ConfirmSale")
                                        .As(out confirmButton)
                                )
                                .Gap(6)
                        )
                        .Gap(5)
                        .Width(ControlsWidth),
                    Box(
                            Embed(out saleHistoryPanel)
                                .Dock(Side.Left, HistoryWidth)
                                .Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false })
                                .As(out CanvasGroup history)
                        )
                        .Clipped()
                        .Grow()
                )
                .Gap(PaneGap)
        );
        // Has to follow the building of the window, which assigns the history panel and the canvas
        // group that the slide works on.
        SlidesOnShowPanel(history);
    }

    /// <summary>
    /// The sale history slides out from behind the sale controls while "showPanel" is set, and back, and the window
    /// opens as wide as it needs, so that it has no empty half while the history is away.
    /// </summary>
    private void SlidesOnShowPanel(CanvasGroup history)
    {
        // Alpha changes by 4 a second, so a full slide takes a quarter of a second either way.
        const float Speed = 4;
        var panel = saleHistoryPanel.Transform;
        var window = mainBackground.Transform;
        // The animator goes on the history's own object, where ToggleSaleHistoryPanel finds it to
        // flip the flag.
        var animator = history.SceneObject.AddComponent<Animator>();
        animator
            .Add("Follow", 1)
            .Looping()
            .Drive(_ =>
            {
                // The flag gives only the goal. The canvas group's alpha is the slide's progress,
                // from 0 to 1, and both position and window width are worked out from it, so a
                // flip halfway turns the slide around from where it stands.
                var shown = animator.GetBool(ShowPanelFlag);
                // Input follows the flag rather than the fade, so a closing history stops taking
                // clicks at once while it is still partly visible.
                history.BlocksRaycasts = history.Interactable = shown;
                history.Alpha = Maths.MoveTowards(history.Alpha, shown ? 1 : 0, Speed * Time.Delta);
                // From a panel's width to the left, at the sale controls' edge, to its own place.
                panel.AnchoredPosition = new(-(1 - history.Alpha) * panel.Size.X, 0);
                // At an alpha of 0.25, a panel 200 wide stands 150 to the left of its place and
                // the window is 272 + 50 = 322 wide.
                var width = ClosedWidth + history.Alpha * HistoryWidth;
                // The loop goes on running when nothing moves, so the width is written only when
                // it differs.
                if (window.Width != width)
                    window.Width = width;
            });
    }

    /// <summary>
    /// The digit serves as the key's label, as the text handed to InputNumber and as the end of the
    /// object's name, such as "Digit7".
    /// </summary>
    private View Digit(string digit) => TextButton(digit, () => InputNumber(digit)).Named($"Digit{digit}");
}
