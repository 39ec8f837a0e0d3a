namespace Voidwright.Game;

public sealed partial class ItemOptionsMenuPanel
{
    public void ShowUpgradePanel() => Unbuilt.Reached();

    public void ShowItemUseWithTarget(VWCharacter target) => Unbuilt.Reached();

    public void ShowUseItemPanel() => Unbuilt.Reached();
}
