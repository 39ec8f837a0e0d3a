/*
 * Base component for entities, exposing width and height as read-only doubles.
 */
namespace Voidwright.Game;

public partial class GameEntity : Component
{
    public double Width => Unbuilt.Reached<double>();

    public double Height => Unbuilt.Reached<double>();
}
