/*
 * Builds the month card page in code: two halves made by Half, and under them a row of three
 * button columns that all start hidden. Each As(out ...) or PartAs call fills a field of the
 * class's other part, whose Show method later turns on the column that fits the card's state.
 * Labels made with "" stay blank until one of the state setters writes them. The Glint amounts and
 * the 30 days are fixed text here, not read from the card's data. The CanvasGroup sits on the same
 * root that goes into _parent, the object used to switch the page's input.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class PurchaseMonthCardPanel
{
    /// <summary>The card's two halves, what it gives at once and what it gives each day, and one button under them.</summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Half(
                            "On purchase",
                            Glyph.Glint,
                            "300 Glint at once",
                            Label("", TextStyle.Strong).As(out buyText),
                            out buyLockedImg
                        ),
                        Half(
                            "Every day",
                            Glyph.Calendar,
                            "10 Glint a day for 30 days",
                            Label("Claim daily", TextStyle.Strong),
                            out dailyLockedImg
                        )
                    )
                    .Gap(8)
                    .Grow(),
                Row(
                        Spacer(),
                        Column(
                                MainButton("", OnClickPurchaseButton, Glyph.Glint).PartAs("Text", out purchaseText),
                                Label("", TextStyle.Small).Centered().As(out purchaseDescText)
                            )
                            .Gap(2)
                            .Hidden()
                            .As(out purchaseButton),
                        Column(
                                MainButton("领取", RequestRewardOnClick),
                                Label("", TextStyle.Small).Centered().As(out receiveRemainDayText)
                            )
                            .Gap(2)
                            .Hidden()
                            .As(out receiveButton),
                        Column(
                                TextButton("已领取", BoundLater).Set<Button>(button => button.Interactable = false),
                                Label("", TextStyle.Small).Centered().As(out receivedRemainDayText)
                            )
                            .Gap(2)
                            .Hidden()
                            .As(out receivedButton),
                        Spacer(),
                        IconButton(Glyph.Help, ShowHelpPanel, size: 20)
                    )
                    .Gap(6)
                    .Height(44)
            )
            .Add(new CanvasGroup())
            .As(out _parent)
            .Gap(6)
            .Pad(8)
            .Fill();

    /// <summary>
    /// Stacks heading, picture slot, description and the caller's own state label in one card, so
    /// the left half can pass a label that is rewritten later and the right half a fixed one. The
    /// dark "Received" cover fills the whole half and lies over that content; it starts hidden and
    /// is handed back through locked, because only the caller knows which field must hold it.
    /// ClickThrough is set on the cover since it spans everything beneath it.
    /// </summary>
    private static View Half(string heading, Glyph glyph, string what, View state, out SceneObject locked) =>
        Column(
                Label(heading, TextStyle.Heading).Centered(),
                Slot(48, Tone.Amber, glyph.Sprite()),
                Label(what, TextStyle.Body).Centered(),
                state.Centered()
            )
            .With(
                Column(Icon(Glyph.Check).Size(24), Label("Received", TextStyle.Small).Centered())
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.7f))
                    .ClickThrough()
                    .Fill()
                    .Hidden()
                    .As(out locked)
            )
            .Card()
            .Gap(4)
            .Pad(8)
            .Centered()
            .Grow();
}
