namespace Voidwright.Game;

/// <summary>The base of the activity panels that sell one product.</summary>
public class PanelPurchaseItem : Component
{
    public string productId = "";
}
