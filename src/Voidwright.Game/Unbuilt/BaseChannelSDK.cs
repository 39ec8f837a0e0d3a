/*
 * Exposes platform and payment callbacks through one shared component.
 */
namespace Voidwright.Game;

public partial class BaseChannelSDK : Component
{
    public bool isHavePurchaseMessages;

    public bool isClientPayCallback;

    public bool isServerPayCallback;

    /// <summary>
    /// Built by the static initializer and has no setter, so it stays the same non-null object
    /// throughout.
    /// </summary>
    public static BaseChannelSDK Instance { get; } = new();

    public PlatformType GetPlatformType() => Unbuilt.Reached<PlatformType>();

    public void InvokePayCallBack(bool success) => Unbuilt.Reached();

    public string officialUrl = "";

    public virtual void exitGame() => Unbuilt.Reached();
}
