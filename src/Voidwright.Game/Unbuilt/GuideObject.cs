/*
 * Tags a component with a GuideEvent, which starts at its type's default.
 */
namespace Voidwright.Game;

public partial class GuideObject : Component
{
    public GuideEvent GuideEvent { get; set; }
}
