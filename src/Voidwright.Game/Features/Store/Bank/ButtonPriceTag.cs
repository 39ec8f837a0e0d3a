using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The price on a purchase button: the currency's picture and the amount.</summary>
public sealed class ButtonPriceTag : Component
{
    [Wired]
    public TextLabel priceLabel = null!;

    [Wired]
    public Image unitSprite = null!;

    public void SetPrice(PriceTag tag)
    {
        unitSprite.SetImageSprite(tag.sprite);
        priceLabel.Text = tag.price.ToFormattedString(roundUp: true);
    }

    /// <summary>A price key whose caption is this tag.</summary>
    public static View Key(Action clicked, out ButtonPriceTag tag, Tone tone = Tone.Amber) =>
        Row(Figure().Size(12).As(out Image unit), KeyCaption(tone: tone).As(out TextLabel price))
            .Gap(2)
            .Centered()
            .Key(tone, clicked)
            .Height(Theme.ButtonHeight)
            .MinSize(64, 0)
            .Add(out tag)
            .Set<ButtonPriceTag>(made => (made.unitSprite, made.priceLabel) = (unit, price));
}
