using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The window in which the player picks the ship's next hull.</summary>
public sealed class ShipShopMenuPanel : MenuPanel
{
    /// <summary>A ship blueprint, to whose hulls the next list keeps. Making the list clears it.</summary>
    public static ItemDesign? linkedShipBlueprint;

    [Wired]
    private Shipyard shipyard = null!;

    static ShipShopMenuPanel() => Runtime.Resetting += () => linkedShipBlueprint = null;

    public override void ShowMenu()
    {
        base.ShowMenu();
        SpriteManager.Instance.TrackingNativeSprites = true;
        shipyard.UpdateShipsSubMenu();
        shipyard.gestures.ZoomOut();
    }

    public override void CloseMenu()
    {
        base.CloseMenu();
        SpriteManager.Instance.ClearTrackingSprites();
        SpriteManager.Instance.TrackingNativeSprites = false;
    }

    [Template("MenuTemplates/ShopShipMenuPanel")]
    private void BuildView() => MenuWindow(this, "Shipyard", FullWindow, Embed(out shipyard).Grow());
}
