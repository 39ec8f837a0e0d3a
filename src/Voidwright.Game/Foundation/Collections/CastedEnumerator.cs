/*
 * Forwards each move to the wrapped enumerator and casts only when Current is read.
 */
namespace Voidwright.Game;

/// <summary>Presents another enumerator's elements under another type.</summary>
public sealed class CastedEnumerator<TTo, TFrom>(IEnumerator<TFrom> baseEnumerator) : IEnumerator<TTo>
{
    public IEnumerator<TFrom> BaseEnumerator => baseEnumerator;
    /// <summary>
    /// Going through object lets two unrelated type parameters be cast; a boxed int can be read as
    /// int, but not as long.
    /// </summary>
    public TTo Current => (TTo)(object)baseEnumerator.Current!;
    object? IEnumerator.Current => Current;

    public bool MoveNext() => baseEnumerator.MoveNext();

    public void Reset() => baseEnumerator.Reset();

    public void Dispose() => baseEnumerator.Dispose();
}
