namespace Voidwright.Game;

/// <summary>Destroys its object a while after it has started.</summary>
public sealed class AutoDestroy : Component
{
    public float delayTime = 2;

    protected override void OnStarted() => RunAfter(delayTime, SceneObject.Destroy);
}
