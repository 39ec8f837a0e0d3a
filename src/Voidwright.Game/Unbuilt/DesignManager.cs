namespace Voidwright.Game;

public partial class DesignManager<T> : SingletonManager<T>
    where T : DesignManager<T>, new() { }
