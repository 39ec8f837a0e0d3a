namespace Voidwright.Game;

/// <summary>A watcher of the safe area that can ignore each edge on its own.</summary>
public abstract class EdgeSafeArea : SafeAreaWatcher
{
    public bool ConformLeft = true;
    public bool ConformTop = true;
    public bool ConformRight = true;
    public bool ConformBottom = true;
}
