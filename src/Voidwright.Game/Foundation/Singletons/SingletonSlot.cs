namespace Voidwright.Game;

/// <summary>Holds the one instance of a component class, for each of the singleton bases.</summary>
internal static class SingletonSlot<T>
    where T : Component
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool dontDestroyOnLoad;

    static SingletonSlot() => Runtime.Resetting += () => (_instance, dontDestroyOnLoad) = (null, false);

    public static bool HasInstance => _instance.Exists();

    /// <summary>The instance in the loaded scene, which is never created here.</summary>
    public static T? Find()
    {
        if (_instance.Exists())
            return _instance;

        lock (_lock)
            return _instance = Search(out _);
    }

    /// <summary>The persistent instance. Once that has been destroyed it is handed out as it is, never made again.</summary>
    public static T FindOrCreate(Action<T> adopted)
    {
        lock (_lock)
        {
            if (_instance.Exists())
                return _instance;

            if (_instance is not null && dontDestroyOnLoad)
            {
                VWRDebug.LogWarning(
                    $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null."
                );
                return _instance;
            }

            if (Search(out var isAlone) is not { } found)
                return Create();

            _instance = found;
            if (isAlone)
            {
                Keep(found);
                adopted(found);
            }
            return found;
        }
    }

    private static T Create()
    {
        // Inactive at first, so that the created hook already finds the instance in place.
        var holder = new SceneObject($"(singleton) {typeof(T).FullName}", active: false);
        var created = _instance = (T)holder.AddComponent(typeof(T));
        Keep(created);
        holder.SetActive(true);
        return created;
    }

    private static void Keep(T instance)
    {
        instance.SceneObject.KeepAcrossScenes();
        dontDestroyOnLoad = true;
    }

    private static T? Search(out bool isAlone)
    {
        var first = Scenes.Find<T>();
        isAlone = first is null || Scenes.FindAll<T>().Count == 1;
        if (!isAlone)
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."
            );
        return first;
    }
}
