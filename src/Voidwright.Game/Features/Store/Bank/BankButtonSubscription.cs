/*
 * Builds the membership entry of the bank as one row: an icon, a title over two lines of text, a
 * price with a thin line laid across it, and a star. BuildView fills the wired fields and hands
 * three labels to the inherited titleText, descriptionText and priceText, through which
 * BankMenuPanel later writes the price and the state. The button decides nothing itself: a tap
 * runs clicked, and nothing happens while that is null.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The bank's membership button, which opens the membership's window.</summary>
public sealed class BankButtonSubscription : BankButtonGeneric
{
    /// <summary>The membership stands out from the packs around it in a glow of its own colour.</summary>
    public static readonly Color MembershipGlow = Tone.Violet.Ink(3);

    [Wired]
    public SceneObject bankMenuSubscriptionSaleIcon = null!;

    /// <summary>
    /// Starts hidden; RefreshSubscriptionButton shows it only for a subscribed player, and then
    /// only if FeatureManager.showSubscriptionCrossout is set.
    /// </summary>
    [Wired]
    public SceneObject bankMenuSubscriptionCrossoutLine = null!;

    [Wired]
    public Button button = null!;

    [Wired]
    public Image image = null!;

    /// <summary>Replaced by the bank, which opens the membership's window.</summary>
    public Action? clicked;

    [Template]
    private void BuildView()
    {
        // The key's handler reads clicked at the moment of the tap, so the bank can assign it
        // after this view has been built.
        Root(this)
            .Clicks()
            .Row(
                Figure("BoostItemsIcon_small").Size(32),
                Column(
                        Label("Voidwright Membership", TextStyle.Strong).As(out TextLabel title),
                        Label("Mission bonuses, daily scratch cards and more, every day for a month.", TextStyle.Small)
                            .Tint(Theme.Soft),
                        Label("", TextStyle.Small).As(out TextLabel description)
                    )
                    .Gap(0)
                    .Grow(),
                Box(
                        Label("", TextStyle.Title).Centered().Fill().As(out TextLabel price),
                        Box()
                            .Backdrop(Tone.Red.Ink(2))
                            .Height(1)
                            .At(TextAlignment.Center)
                            .Width(44)
                            .Hidden()
                            .As(out bankMenuSubscriptionCrossoutLine)
                    )
                    .Size(72, 24),
                Icon(Glyph.Star).Hidden().As(out bankMenuSubscriptionSaleIcon)
            )
            .Pad(6, 4)
            .Gap(6)
            .Height(44)
            .As(out image)
            .Key(Tone.Violet, () => clicked?.Invoke())
            .Add(new UIGlowEffect { glowColor = MembershipGlow })
            .As(out button);
        (titleText, descriptionText, priceText) = (title, description, price);
    }
}
