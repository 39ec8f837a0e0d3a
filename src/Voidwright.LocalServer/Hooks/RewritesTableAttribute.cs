namespace Voidwright.LocalServer;

/// <summary>
/// Marks a <c>static void Name(XElement table, DateTime today)</c> that changes a design table as it is sent, for date
/// windows that roll with the clock. The table's version follows by itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class RewritesTableAttribute(string table) : HookAttribute
{
    /// <summary>The table's root element, such as "SeasonDesigns".</summary>
    public string Table { get; } = table;
}
