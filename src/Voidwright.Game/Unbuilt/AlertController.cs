namespace Voidwright.Game;

public partial class AlertController
{
    public static void ShowWaitPanel(string message) => Unbuilt.Reached();

    public static void HideWaitPanel() => Unbuilt.Reached();
}
