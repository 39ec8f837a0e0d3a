namespace Voidwright.Game;

public partial class ItemOptionsMenuPanel : MenuPanel
{
    public void UpdateGiftButton() => Unbuilt.Reached();
}
