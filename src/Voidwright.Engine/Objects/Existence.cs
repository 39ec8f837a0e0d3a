using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Engine;

/// <summary>The one test for "is it still there".</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed object, component or texture, also behind an interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IDestroyable { IsDestroyed: true });

    /// <summary>Null in place of a destroyed thing, so that <c>?.</c> and <c>??</c> can be trusted.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class => thing.Exists() ? thing : null;
}
