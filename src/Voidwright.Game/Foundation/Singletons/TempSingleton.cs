namespace Voidwright.Game;

/// <summary>A component of which a scene has one, and which ends with that scene.</summary>
public abstract class TempSingleton<T> : Component
    where T : TempSingleton<T>
{
    /// <summary>The loaded scene's instance, or null. It is found only once it has been active.</summary>
    public static T? Instance => SingletonSlot<T>.Find();
}
