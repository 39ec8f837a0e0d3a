/*
 * Pairs a settable map-visibility flag, false at first, with a parameterless toggle.
 */
namespace Voidwright.Game;

public partial class GalaxyTransitionController : TempSingleton<GalaxyTransitionController>
{
    public bool IsGalaxyMapVisible { get; set; }

    public void ToggleTransition() => Unbuilt.Reached();
}
