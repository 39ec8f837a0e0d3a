namespace Voidwright.LocalServer;

/// <summary>Marks a <c>static void Name(Captain captain, Goods goods, Receipt receipt)</c> that takes one kind of price, or refuses.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ChargesAttribute(params string[] kinds) : HookAttribute
{
    /// <summary>The keywords of the price text that the method serves, such as "glint".</summary>
    public string[] Kinds { get; } = kinds;
}
