/*
 * Shares one close action across panels, so a later assignment replaces the earlier one.
 */
namespace Voidwright.Game;

public partial class BPIntroMenuPanel : MenuPanel
{
    public static Action? closeAction;
}
