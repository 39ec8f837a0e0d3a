namespace Voidwright.Game;

public partial class AlertController
{
    public static void ShowWaitPanel(string message) => Unbuilt.Reached();

    public static void HideWaitPanel() => Unbuilt.Reached();

    public static void ShowServerLoadIcon() => Unbuilt.Reached();

    public static void HideServerLoadIcon() => Unbuilt.Reached();

    public static void ForceDisconnect(bool clearCache) => Unbuilt.Reached();

    public static void ShowAlert(
        string title,
        string message,
        bool isError = false,
        Action? closeAction = null,
        SpriteDesign? sprite = null
    ) => Unbuilt.Reached();

    public static void ShowDisconnectPanel(string titleText, string messageText, string reconnectText) =>
        Unbuilt.Reached();
}
