/*
 * Takes its open state from the object's own active flag, while showing and hiding both go to
 * Unbuilt.Reached.
 */
namespace Voidwright.Game;

public partial class AIItemPanel : Component
{
    public bool IsOpen() => SceneObject.IsActiveSelf;

    public void ShowAIItemPanel(
        VWItem item,
        GameEntity? newTargetEntity,
        int newTargetId,
        AIEntityType entityType,
        Action<bool>? closeAction
    ) => Unbuilt.Reached();

    public void HidePanel(bool pasted) => Unbuilt.Reached();
}
