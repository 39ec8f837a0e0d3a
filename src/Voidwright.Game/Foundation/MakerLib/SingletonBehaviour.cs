namespace QuillEngine;

/// <summary>A component whose first instance registers itself, and whose later ones remove themselves.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    public bool doNotDestroyOnLoad = true;

    public static T? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = (T)this;
        if (doNotDestroyOnLoad)
            SceneObject.KeepAcrossScenes();
        SingletonAwake();
    }

    protected virtual void SingletonAwake() { }
}
