/*
 * Passes alert requests to Unbuilt.Reached without storing title or message.
 */
namespace Voidwright.Game;

public partial class ChinaAlertPanel : MenuPanel
{
    public void ShowAlertPanel(string title, string message) => Unbuilt.Reached();
}
