namespace Voidwright.Game;

/// <summary>A manager that exists once, is created on first use and outlives every scene.</summary>
public abstract class SingletonManager<T> : SimpleManager
    where T : SingletonManager<T>
{
    /// <summary>The instance. After the program began to quit it may be a destroyed one.</summary>
    public static T Instance => SingletonSlot<T>.FindOrCreate(static adopted => adopted.OnExist());

    /// <summary>Whether the instance exists, without creating it.</summary>
    public static bool HasInstance => SingletonSlot<T>.HasInstance;

    /// <summary>An instance that a scene brought along has been adopted.</summary>
    protected virtual void OnExist() { }

    protected override void OnDestroyed() => onDestroySingleton();

    protected virtual void onDestroySingleton() { }
}
