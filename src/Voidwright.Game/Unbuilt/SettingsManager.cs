/*
 * Holds settings and live ops objects, created up front so early readers find defaults, not null.
 */
namespace Voidwright.Game;

public partial class SettingsManager : DesignManager<SettingsManager>
{
    public Setting settings = new();

    public LiveOps liveOps = new();
}
