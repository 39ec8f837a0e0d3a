namespace Voidwright.Game;

/// <summary>An element's picture on the selection panel, which tells about the element's reward.</summary>
public sealed class VavuvSphereItem : Component
{
    private const string ChinaItemOptions = "ChinaResources/ItemOptionsMenuPanelWithChinaStat";

    public VWResourceGroup? vwresource;

    public void OnClickItem()
    {
        if (vwresource is not { } reward)
            return;
        // Until the edition's own item window exists, the game's information window tells about the reward.
        if (Templates.Find(ChinaItemOptions) is not null && MainSceneUIManager.Instance.OrNull() is { } hud)
            hud.OpenItemOptionsMenu(reward);
        else
            SharedManager.ShowInformationOfObjectTypeCurrency(reward.resourceType, reward.resourceId);
    }
}
