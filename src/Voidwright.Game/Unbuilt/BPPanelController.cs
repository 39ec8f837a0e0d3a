/*
 * Gives each panel its own close action and optional bloom controller.
 */
namespace Voidwright.Game;

public partial class BPPanelController : MenuPanel
{
    public Action? closeAction;

    public Bloom? BloomController;
}
