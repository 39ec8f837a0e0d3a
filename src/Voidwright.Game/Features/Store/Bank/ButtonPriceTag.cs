using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The price on a purchase button: the currency's picture and the amount.</summary>
public sealed class ButtonPriceTag : Component
{
    [Wired]
    public TextLabel priceLabel = null!;

    [Wired]
    public Image unitSprite = null!;

    /// <summary>The width of the tag within its key, of which the currency's picture takes 0.3.</summary>
    private const float TagWidth = 40;

    /// <summary>
    /// Shows the currency's picture at its own size and the amount, and scales the picture by the tag's width over the
    /// picture's, so that any currency is drawn 0.3 of the tag's width across.
    /// </summary>
    public void SetPrice(PriceTag tag)
    {
        unitSprite.SetImageSprite(tag.sprite, nativeSize: true);
        priceLabel.Text = tag.price.ToFormattedString(roundUp: true);
        var (own, unit) = (Transform.Rect.X, unitSprite.Transform.Rect.X);
        var scale = unit == 0 ? 1 : 0.3f * own / unit;
        unitSprite.Transform.LocalScale = new(scale, scale, scale);
    }

    /// <summary>A price key whose caption is this tag.</summary>
    public static View Key(Action clicked, out ButtonPriceTag tag, Tone tone = Tone.Amber) =>
        Row(
                Row(Figure().NativeSize().As(out Image unit), KeyCaption(tone: tone).As(out TextLabel price))
                    .Gap(2)
                    .Centered()
                    .Width(TagWidth)
                    .Add(out tag)
                    .Set<ButtonPriceTag>(made => (made.unitSprite, made.priceLabel) = (unit, price))
            )
            .Centered()
            .Key(tone, clicked)
            .Height(Theme.ButtonHeight)
            .MinSize(64, 0);
}
