/*
 * Shows an icon beside a short text in a small framed row, whose two parts the template method
 * builds and UpdateUI then fills.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A small icon-and-number badge on a product button.</summary>
public sealed class BankPurchaseBonusPanel : Component
{
    [Wired]
    public Image bonusIcon = null!;

    [Wired]
    public TextLabel bonusText = null!;

    /// <summary>
    /// Both parts are replaced together, so a caller passes the full content each time; the text is
    /// shown as given, without translation.
    /// </summary>
    public void UpdateUI(SpriteDesign? sprite, string text)
    {
        bonusIcon.SetImageSprite(sprite, nativeSize: true);
        bonusText.Text = text;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Figure().Size(12).NativeSize().As(out bonusIcon),
                Label("", TextStyle.Small with { Bold = true }).Tint(Tone.Amber).As(out bonusText)
            )
            .Gap(1)
            .Pad(2, 1)
            .Card(Tone.Amber)
            .MinSize(0, 16);
}
