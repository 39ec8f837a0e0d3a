/*
 * Looks up backgrounds by id; the result may be null, so check it.
 */
namespace Voidwright.Game;

public partial class SceneViewManager : DesignManager<SceneViewManager>
{
    public VWBackground? GetBackgroundById(int backgroundId) => Unbuilt.Reached<VWBackground?>();
}
