/*
 * Constrains T to its own manager type, so Instance comes back fully typed.
 */
namespace Voidwright.Game;

public partial class SingletonManager<T> : Component
    where T : SingletonManager<T>, new()
{
    public static T Instance => Unbuilt.Reached<T>();
}
