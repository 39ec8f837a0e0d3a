/*
 * Receives the static close call for the web view, and only logs.
 */
namespace Voidwright.Game;

public partial class WebViewPanel : MenuPanel
{
    public static void OnClosePanel() => Unbuilt.Reached();
}
