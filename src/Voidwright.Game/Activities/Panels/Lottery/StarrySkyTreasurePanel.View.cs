/*
 * Builds the prize wheel's page: the wheel on the left, and on the right the timer, the draw
 * count, the two draw cards, the skip box and the keys to the other lottery windows. BuildView
 * places everything, with Wheel and DrawCard making the parts. Labels that change are created
 * empty and handed out through `out` arguments to fields, for the other half of the class to fill,
 * and the keys call that half's methods.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class StarrySkyTreasurePanel
{
    /// <summary>
    /// The loop in Wheel makes this many slots, each SlotDegrees further round, so the two must
    /// multiply to 360 for an even ring.
    /// </summary>
    private const int Slots = 10;
    /// <summary>
    /// Distance from the wheel's centre to the centre of each slot; the dial's own half-width is
    /// 104.
    /// </summary>
    private const float WheelRadius = 82;
    private const string Needle = "ChinaResources/UI/purchaseRes/starrySkyTreasurePointer";
    private const string Dial = "ChinaResources/UI/purchaseRes/starrySkyTreasureWheel";

    /// <summary>
    /// Price and refresh texts live inside their buttons, so PartAs picks them out by part name;
    /// renaming such a part in the button's builder would break the lookup here.
    /// </summary>
    [Template("ChinaResources/StarrySkyTreasurePanel")]
    private void BuildView() =>
        Root(this)
            .Row(
                Box(Wheel()).Size(210),
                Column(
                        Label("", TextStyle.Hint).As(out timerText),
                        Row(
                                Label("Draws made", TextStyle.Small),
                                Label("", TextStyle.Strong).As(out maxDrawNumText),
                                Spacer(),
                                TextButton("", RefreshPrizePool, Tone.Teal, Glyph.Refresh)
                                    .Named("RefreshButton")
                                    .PartAs("Text", out freeRefreshText)
                            )
                            .Gap(4),
                        Row(
                                DrawCard(
                                    PriceButton("Draw Once", SingleDraw, Glyph.Glint, Tone.Steel)
                                        .Named("DrawOnce")
                                        .PartAs("Price", out singleDrawCost),
                                    out singleDrawImage,
                                    out singleDrawNumText,
                                    out singleDrawText
                                ),
                                DrawCard(
                                    PriceButton("Draw Ten", TenConsecutiveDraws, Glyph.Glint)
                                        .Named("DrawTen")
                                        .PartAs("Price", out tenConsecutiveDrawCost),
                                    out tenDrawImage,
                                    out tenDrawNumText,
                                    out tenDrawText
                                )
                            )
                            .Gap(6),
                        Checkbox("Skip the spin", SkipToggleChange).As(out skipToggle),
                        Spacer(),
                        Row(
                                TextButton("History", LotteryHistoryClicked),
                                TextButton("Chances", LuckyDrawProbability),
                                TextButton("Warehouse", TemporaryWareHouse, icon: Glyph.Crate),
                                IconButton(Glyph.Help, HelpButtonClicked)
                            )
                            .Gap(4)
                    )
                    .Gap(6)
                    .Pad(4)
                    .Grow()
            )
            .Gap(6)
            .Pad(4)
            .Fill();

    /// <summary>Ten slots round the hub, slot 1 at the top and the rest clockwise, with the pointer over them.</summary>
    private View Wheel()
    {
        // The pieces are put under the wheel from back to front: dial, slots, pointer, hub.
        // Changing the order of these statements would change what covers what.
        var wheel = Box(
                Figure(Resources.Sprite("ChinaResources/UI/purchaseRes/starrySkyTreasureBg"))
                    .Fill()
                    .Tint(Theme.Text.WithAlpha(0.6f))
            )
            .Skin("Well")
            .Fill();
        Figure(Resources.Sprite(Dial)).Size(208).At(TextAlignment.Center).ClickThrough().Under(wheel.Transform);
        for (var slot = 0; slot < Slots; slot++)
        {
            // The angle is in radians, clockwise from the top, which is why sine gives x and
            // cosine y. Slot index 0 lands at (0, 82); at 36 degrees a step, index 1 lands at
            // about (48, 66), up and to the right.
            var angle = slot * SlotDegrees * MathF.PI / 180;
            Embed(Templates.Of<StarrySkyTreasureRewardItem>())
                .At(TextAlignment.Center, WheelRadius * MathF.Sin(angle), WheelRadius * MathF.Cos(angle))
                .Into(RewardPools)
                .Under(wheel.Transform);
        }
        // The field takes the centred box, not the needle in it, so turning the box swings the
        // needle round the hub. The needle, 72 long and raised by 18, reaches 54 above the centre
        // and 18 below. Both let clicks through to what lies beneath.
        Box(Figure(Resources.Sprite(Needle)).Size(24, 72).At(TextAlignment.Center, 0, 18).ClickThrough())
            .Size(100)
            .At(TextAlignment.Center)
            .ClickThrough()
            .As(out pointerTrans)
            .Under(wheel.Transform);
        // Added last, so that it lies over the needle's foot and receives the click itself.
        Box()
            .Skin("SlotAmber")
            .Size(22)
            .At(TextAlignment.Center)
            .Named("Hub")
            .OnClick(ShowRewardInfoClicked)
            .Under(wheel.Transform);
        return wheel;
    }

    /// <summary>
    /// Both draws share this card. The button comes ready made, with its price label already taken
    /// by the caller, and the card hands back its picture, count and purchase line, so that each
    /// draw keeps its own set of fields.
    /// </summary>
    private static View DrawCard(View button, out Image picture, out TextLabel count, out TextLabel purchase) =>
        Column(
                Row(Figure().Size(20).As(out picture), Label("", TextStyle.Strong).As(out count)).Gap(3).Centered(),
                Label("", TextStyle.Small).Centered().As(out purchase),
                button
            )
            .Gap(3)
            .Pad(6)
            .Card()
            .Grow();
}
