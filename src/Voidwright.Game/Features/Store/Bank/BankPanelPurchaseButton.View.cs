/*
 * Builds the view of a product card and hands its parts to the fields that the redraw fills. A
 * derived button calls BuildCard from its own template method, and this must happen before any
 * redraw, because UpdateUI uses the wired parts without null checks. Parts built hidden wait for
 * the redraw to show them. The sale icon's looping animation is set up here too and then needs
 * nothing from the redraw.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public partial class BankPanelPurchaseButton
{
    // Wide enough for the largest pack's Glint with its bonus and both icons, which then read at full size.
    public const float CardWidth = 100;
    public const float CardHeight = 180;
    private const float TitleHeight = 24;
    private const float SaleRestSeconds = 2.4f;
    /// <summary>
    /// Half of the punch: the icon grows for 0.15 s and shrinks for 0.15 s, so the clip lasts 0.3
    /// s.
    /// </summary>
    private const float SalePunchSeconds = 0.15f;

    /// <summary>
    /// In the built card this is the subtitle label's own object, so hiding the frame hides the
    /// text.
    /// </summary>
    [Wired]
    public SceneObject subtitleFrame = null!;

    [Wired]
    public TextLabel subtitleText = null!;

    [Wired]
    public SceneObject bankMenuPurchaseAmountPanel = null!;

    [Wired]
    public TextLabel bankMenuPurchaseAmountText = null!;

    [Wired]
    public Image bankMenuPurchaseAmountIcon = null!;

    /// <summary>
    /// These two are nullable, unlike the wired parts, so the redraw reaches them with
    /// null-conditional calls.
    /// </summary>
    public TextLabel? bankMenuExtraPurchaseAmountText;
    public Image? bankMenuPurchaseAmountIcon2;

    [Wired]
    public Image bankMenuPurchaseIcon = null!;

    /// <summary>
    /// Emptied at each redraw of the amount and badge, then filled again when the offer's flags ask
    /// for a badge.
    /// </summary>
    [Wired]
    public SceneObject vipBadgeContainer = null!;

    [Wired]
    public SceneObject bankRibbon = null!;

    [Wired]
    public TextLabel bankRibbonText = null!;

    [Wired]
    public SceneObject saleProfile = null!;

    [Wired]
    public Image saleProfilePicture = null!;

    /// <summary>
    /// The row for the live sale, while promoContent is the row for the offer; a product with both
    /// fills both.
    /// </summary>
    [Wired]
    public BankButtonSaleBehaviour saleContent = null!;

    [Wired]
    public BankButtonSaleBehaviour promoContent = null!;

    /// <summary>
    /// In the built card the panel and timerText are one label, so showing the panel shows the
    /// countdown text.
    /// </summary>
    [Wired]
    public SceneObject timerPanel = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public Image background = null!;

    [Wired]
    public Button buyButton = null!;

    /// <summary>Builds the card of a product button on the component's object.</summary>
    protected void BuildCard()
    {
        // The column runs from the title down to the price key. The spacer before the key takes up
        // the height left over, which keeps the key at the foot of the card whether the subtitle,
        // amount or timer rows show or not.
        Root(this)
            .Column(
                // A long name takes a second line rather than shrink past reading.
                Paragraph("", TextStyle.Strong)
                    .Centered()
                    .Height(TitleHeight)
                    .Set<TextLabel>(name => name.MinFontSize = TextStyle.Small.Size)
                    .As(out TextLabel title),
                Box(
                        Rays(80).At(TextAlignment.Center).Hidden().As(out SceneObject sparkleSpot),
                        // The pack pictures are drawn on 48 x 40 canvases; half as large again keeps their pixels whole.
                        Figure().Size(72, 60).At(TextAlignment.Center).As(out bankMenuPurchaseIcon),
                        Box(Figure().Fill(3).As(out saleProfilePicture))
                            .Skin("SlotAmber")
                            .Size(24)
                            .At(TextAlignment.TopLeft)
                            .Hidden()
                            .Add(out Animator saleAnimator)
                            .Add(out SaleIconBehavior saleIcon)
                            .As(out saleProfile),
                        Box().Size(24).At(TextAlignment.TopRight).Hidden().As(out vipBadgeContainer),
                        Box(Label("", TextStyle.Small with { Bold = true }).Centered().Fill().As(out bankRibbonText))
                            .Backdrop(Tone.Red.Ink(1))
                            .Height(12)
                            .Width(CardWidth - 24)
                            .At(TextAlignment.Bottom, 8, 0)
                            .Hidden()
                            .As(out bankRibbon),
                        IconButton(Glyph.Info, OnSaleInfoButtonClicked, size: 16)
                            .At(TextAlignment.BottomLeft)
                            .Hidden()
                            .As(out saleInfoButton)
                    )
                    .Height(62),
                Label("", TextStyle.Small)
                    .Tint(Tone.Amber)
                    .Centered()
                    .Hidden()
                    .As(out subtitleFrame)
                    .As(out subtitleText),
                Row(
                        Figure().Size(12).NativeSize().As(out bankMenuPurchaseAmountIcon),
                        Label("", TextStyle.Strong).As(out bankMenuPurchaseAmountText),
                        Label("", TextStyle.Strong).Hidden().As(out TextLabel extra),
                        Figure().Size(12).Hidden().As(out Image extraIcon)
                    )
                    .Gap(1)
                    .Centered()
                    .As(out bankMenuPurchaseAmountPanel),
                Row().Gap(2).Centered().Height(StripHeight).Add(out promoContent).Set<Transform>(Shrink),
                Row().Gap(2).Centered().Height(16).Add(out saleContent),
                Label("", TextStyle.Small).Tint(Tone.Teal).Centered().Hidden().As(out timerPanel).As(out timerText),
                Spacer(),
                Row(KeyCaption().As(out TextLabel price))
                    .Centered()
                    .Key(Tone.Amber, ButtonClicked)
                    .Height(Theme.ButtonHeight)
                    .As(out buyButton)
            )
            .Pad(4)
            .Gap(2)
            .Size(CardWidth, CardHeight)
            .Card(Tone.Amber)
            .As(out background);
        (titleText, priceText, bankMenuExtraPurchaseAmountText, bankMenuPurchaseAmountIcon2) = (
            title,
            price,
            extra,
            extraIcon
        );
        // The redraw turns the sparkle on for a decorated card and off for a plain one.
        sparkle = sparkleSpot;
        // Comes after the tree is built, since the animator and the icon exist only once their box
        // has been made.
        Punches(saleAnimator, saleIcon);
    }

    /// <summary>The sale's icon rests a while and then punches, for as long as it shows.</summary>
    private static void Punches(Animator animator, SaleIconBehavior icon)
    {
        // The clip's end calls the icon, and the Punch clip starts on a trigger that the icon's
        // class names, so the loop passes through the icon rather than from clip to clip.
        animator.Add("Rest", SaleRestSeconds).AtEnd(icon.ChangeToPunchAnimation);
        // Scale goes from 1 to 1.25 between 0 and 0.15 s and back to 1 by 0.3 s, then Rest
        // follows. One full round is therefore 2.4 + 0.3 = 2.7 s.
        animator
            .Add("Punch", 2 * SalePunchSeconds)
            .OnTrigger(SaleIconBehavior.PunchTrigger)
            .Between(0, SalePunchSeconds)
            .Scale(icon.Transform, 1, 1.25f, Ease.Out)
            .Between(SalePunchSeconds, 2 * SalePunchSeconds)
            .Scale(icon.Transform, 1.25f, 1, Ease.In)
            .Then("Rest");
    }

    /// <summary>
    /// Turns the card over; it shows only while the card has a sale or an offer to list.
    /// </summary>
    [Wired]
    private SceneObject saleInfoButton = null!;

    // The offer's cells are drawn smaller on a card than in the detail window.
    private const float StripScale = 0.6f;
    /// <summary>
    /// At a scale of 0.6, a cell 40 units high is drawn 24 high, which fills this height.
    /// </summary>
    private const float StripHeight = 24;

    /// <summary>
    /// Scaling the strip scales all the cells under it, so the cells need no smaller version of
    /// their own.
    /// </summary>
    private static void Shrink(Transform strip) => strip.LocalScale = new(StripScale, StripScale, 1);

    private SceneObject sparkle = null!;
}
