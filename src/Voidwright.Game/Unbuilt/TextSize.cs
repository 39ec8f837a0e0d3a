/*
 * Takes a width and line limit, but leaves the text unchanged.
 */
namespace Voidwright.Game;

public partial class TextSize : Component
{
    public void FitToWidth(float wantedWidth, int maxLines) => Unbuilt.Reached();
}
