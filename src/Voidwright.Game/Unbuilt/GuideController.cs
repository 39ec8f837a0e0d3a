/*
 * Singleton through which callers hide the guide without holding a reference.
 */
namespace Voidwright.Game;

public partial class GuideController : Singleton<GuideController>
{
    public void HideGuide() => Unbuilt.Reached();
}
