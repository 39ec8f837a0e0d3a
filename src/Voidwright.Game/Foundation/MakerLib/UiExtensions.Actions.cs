namespace QuillEngine;

/// <summary>Small additions to what the library's views work with.</summary>
public static partial class UiExtensions
{
    /// <summary>Runs the action, if there is one. What it throws does not reach the caller.</summary>
    public static void TryInvoke<T>(this Action<T>? action, T param) => Swallow(() => action?.Invoke(param));

    /// <inheritdoc cref="TryInvoke{T}"/>
    public static void TryInvoke<T1, T2>(this Action<T1, T2>? action, T1 param1, T2 param2) =>
        Swallow(() => action?.Invoke(param1, param2));

    private static void Swallow(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Warning($"A view's callback failed: {exception.Message}");
        }
    }
}
