namespace Voidwright.Game;

/// <summary>A service that exists once, is created on first use and outlives every scene, but sends no requests.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The instance. After the program began to quit it may be a destroyed one.</summary>
    public static T Instance =>
        SingletonSlot<T>.FindOrCreate(static adopted =>
            VWRDebug.Log($"[Singleton] Using instance already created: {adopted.SceneObject.Name}")
        );

    public static bool HasInstance => SingletonSlot<T>.HasInstance;

    protected override void OnDestroyed()
    {
        Log.Info("singleton being destroyed");
        onDestroySingleton();
    }

    protected virtual void onDestroySingleton() { }
}
