namespace Voidwright.Content;

/// <summary>One level of something that comes in levels, counted from 1.</summary>
internal readonly record struct Step(int Level)
{
    public string Numeral => Pick("I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X");

    public static IEnumerable<Step> UpTo(int lastLevel) =>
        Enumerable.Range(1, lastLevel).Select(level => new Step(level));

    /// <summary>This level's entry of a list that has one for each level.</summary>
    public T Pick<T>(params ReadOnlySpan<T> byLevel) => byLevel[Level - 1];
}
