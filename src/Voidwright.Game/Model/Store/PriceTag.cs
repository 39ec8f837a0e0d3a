namespace Voidwright.Game;

/// <summary>A price with the icon of its currency.</summary>
public class PriceTag
{
    public SpriteDesign? sprite;
    public int price;
}
