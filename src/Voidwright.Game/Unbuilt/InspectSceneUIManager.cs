/*
 * Keeps a static run-away flag that outlives any instance until reset.
 */
namespace Voidwright.Game;

public partial class InspectSceneUIManager : TempSingleton<InspectSceneUIManager>
{
    public static bool runAwayClicked;
}
