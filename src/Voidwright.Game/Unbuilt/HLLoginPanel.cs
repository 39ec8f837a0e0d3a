/*
 * Login panel with a nullable download callback; emailErrorText is null until assigned.
 */
namespace Voidwright.Game;

public partial class HLLoginPanel : MenuPanel
{
    public TextLabel emailErrorText = null!;

    public void SetLoginCallBack(SimpleManager.DownloadDelegate? del) => Unbuilt.Reached();
}
