namespace Voidwright.Content;

/// <summary>The ends of a window that is always open.</summary>
public static class Dates
{
    /// <summary>A start that has always passed.</summary>
    public static readonly DateTime Always = new(2017, 1, 1);

    /// <summary>An end that never comes.</summary>
    public static readonly DateTime Never = new(2080, 1, 1);
}
