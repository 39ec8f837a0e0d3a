namespace Voidwright.Game;

/// <summary>The picture of a message's reward, which tells about a crew member, a room or an item when clicked.</summary>
public sealed class ChatCellBadgeUserIconBehaviour : Component, IClickHandler
{
    public VWResourceGroup? ResourceInfo { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (ResourceInfo is { resourceType: CurrencyType.Character or CurrencyType.Room or CurrencyType.Item })
            SharedManager.ShowInfoPanel(ResourceInfo);
    }
}
