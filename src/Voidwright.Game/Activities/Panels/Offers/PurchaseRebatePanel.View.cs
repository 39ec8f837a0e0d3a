/*
 * Builds the rebate page as a tree of nodes and hands those that change to the fields the rest of
 * the class draws into. The tier badges, the three action buttons and the notice start hidden, and
 * UpdateUI later shows the ones that fit the tier and state. BuildView also fills gearObjs and
 * rebateItems, so it has to run before InitPanel, which draws through both.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PurchaseRebatePanel
{
    /// <summary>
    /// Sets how many day cards are embedded and so, through rebateItems.Count, how many days
    /// UpdateRebateUI fills: days 0 to 3.
    /// </summary>
    private const int RebateDays = 4;
    /// <summary>
    /// Ordered by tier, with tier n at index n - 1. TierBadge stores into gearObjs at the same
    /// index, so this list may not be longer than Tiers, the length of that array.
    /// </summary>
    private static readonly (string Name, Tone Tone)[] TierLooks =
    [
        ("Tier I", Tone.Steel),
        ("Tier II", Tone.Teal),
        ("Tier III", Tone.Amber),
    ];

    /// <summary>The tier with arrows to browse, its rewards day by day, and the buy, claim or claimed button.</summary>
    [Template]
    private void BuildView()
    {
        var main = Column(
                Row(
                        IconButton(Glyph.Left, OnClickLeftArrow, size: 20).As(out leftArrowButton),
                        Box(TierLooks.Select((look, index) => TierBadge(look.Name, look.Tone, index))).Size(96, 36),
                        IconButton(Glyph.Right, OnClickRightArrow, size: 20).As(out rightArrowButton),
                        Column(
                                Label("", TextStyle.Strong).As(out curGearText),
                                // The line pulses from its left end, so that it never grows over the tier's arrow.
                                Label("Charge now, collect for four days!", TextStyle.Small)
                                    .Set<TextLabel>(label => label.Transform.Pivot = new(0, 0.5f))
                                    .As(out descText)
                            )
                            .Gap(2)
                            .Grow(),
                        IconButton(Glyph.Help, OnClickHelp, size: 20)
                    )
                    .Gap(4),
                Row(Enumerable.Range(0, RebateDays).Select(_ => Embed<RebateItem>(out var _).Into(rebateItems)))
                    .Gap(6)
                    .Centered()
                    .Grow(),
                Row(
                        Row(Icon(Glyph.Clock), Label("", TextStyle.Small).As(out purchaseRemainingTimeText)).Gap(2),
                        Spacer(),
                        MainButton("购买", OnClickPurchase, Glyph.Glint)
                            .PartAs("Text", out purchaseBtnText)
                            .Hidden()
                            .As(out purchaseButton),
                        MainButton("领取", OnClickReceive).Hidden().As(out receiveButton),
                        TextButton("已领取", BoundLater)
                            .Set<Button>(button => button.Interactable = false)
                            .Hidden()
                            .As(out receivedButton)
                    )
                    .Gap(6)
                    .Height(28)
            )
            .Gap(6)
            .Pad(8)
            .Fill()
            .As(out _mainPanel);
        // The notice fills the same area as the main column, which stays active behind its
        // backdrop. Both hang under _parent, so switching input there reaches the buttons of
        // either.
        Root(this)
            .With(
                main,
                Column(
                        Spacer(),
                        Icon(Glyph.Glint).Size(32),
                        Paragraph("No rebate yet. Charge in the bank while the rebate counts to reach a tier.")
                            .Centered(),
                        Row(Spacer(), MainButton("Go to the Bank", OnClickPurchase, Glyph.Glint), Spacer()),
                        Spacer()
                    )
                    .Backdrop(Theme.Space.WithAlpha(0.85f))
                    .Pad(24)
                    .Fill()
                    .Hidden()
                    .As(out _alertPanel)
            )
            .Add(new CanvasGroup())
            .As(out _parent)
            .Fill();
    }

    /// <summary>
    /// The badges lie on top of each other in one box, so they start hidden and UpdateArrowUI shows
    /// just the one at selectedGear - 1.
    /// </summary>
    private View TierBadge(string name, Tone tone, int index) =>
        Row(Slot(28, tone, Glyph.Glint.Sprite()), Label(name, TextStyle.Heading).Tint(tone))
            .Gap(4)
            .Centered()
            .Fill()
            .Hidden()
            .As(out gearObjs[index]);
}
