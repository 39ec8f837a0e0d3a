namespace Voidwright.Game;

/// <summary>The one pointer trigger that a scene's views share.</summary>
public sealed class ViewColliderManager : TempSingleton<ViewColliderManager>
{
    public PointerTrigger EventTrigger => SceneObject.GetOrAddComponent<PointerTrigger>();

    public void SetEventTrigger(PointerEventKind triggerType, Action<PointerEvent> action) =>
        EventTrigger.Add(triggerType, action);

    protected override void OnCreated() => _ = EventTrigger;
}
