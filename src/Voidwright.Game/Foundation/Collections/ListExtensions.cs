namespace Voidwright.Game;

/// <summary>Views of lists.</summary>
public static class ListExtensions
{
    /// <summary>The same list, not a copy, under another element type.</summary>
    public static IList<TTo> CastList<TFrom, TTo>(this IList<TFrom> list) => new CastedList<TTo, TFrom>(list);
}
