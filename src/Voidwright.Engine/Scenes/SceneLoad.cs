namespace Voidwright.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IPollable
{
    /// <summary>Where the progress of a load stands while its activation is held back.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(Template scene) => Scene = scene;

    public event Action? Completed;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    /// <summary>False once the load is done, was dropped, or was overtaken by another.</summary>
    public bool IsPending => Scenes.IsPending(this);

    internal Template Scene { get; }

    /// <summary>Gives the load up; the present scene stays.</summary>
    public void Drop() => Scenes.Drop(this);

    internal void Complete()
    {
        Progress = 1;
        Log.Guard(Completed);
    }
}
