/*
 * Routes the ship's dismissal to Unbuilt.Reached without reading wasWatched.
 */
namespace Voidwright.Game;

public partial class AdBlimp : Component
{
    public void DismissShip(bool wasWatched) => Unbuilt.Reached();
}
