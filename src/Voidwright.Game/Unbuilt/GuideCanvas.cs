/*
 * Drives a guide arrow, with its target and visibility set separately; BuildView carries the
 * template name GuideCanvas.
 */
namespace Voidwright.Game;

public partial class GuideCanvas : Component
{
    public void SetArrowTarget(SceneObject target) => Unbuilt.Reached();

    public void ToggleArrow(bool show) => Unbuilt.Reached();

    [Template("GuideCanvas")]
    private void BuildView() => Unbuilt.Reached();
}
