namespace Voidwright.Content;

/// <summary>Makes a row type a table, with its XML root, its rows' element and the attribute that holds a row's id.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string root, string element, string? idName = null) : Attribute
{
    /// <summary>Whether the rows travel only inside another row, and not as a table of their own.</summary>
    public bool Nested { get; set; }

    public string Root => root;

    public string Element => element;

    public string IdName => idName ?? $"{element}Id";
}
