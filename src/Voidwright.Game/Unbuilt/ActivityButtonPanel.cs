/*
 * Forwards the activity button refresh to Unbuilt.Reached, without reading success.
 */
namespace Voidwright.Game;

public partial class ActivityButtonPanel : TempSingleton<ActivityButtonPanel>
{
    public void RefreshActivityButtonsActive(bool success) => Unbuilt.Reached();
}
