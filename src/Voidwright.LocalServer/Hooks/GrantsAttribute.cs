namespace Voidwright.LocalServer;

/// <summary>Marks a <c>static void Name(Captain captain, Goods goods, Receipt receipt)</c> that hands over one kind of reward.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GrantsAttribute(params string[] kinds) : HookAttribute
{
    /// <summary>The keywords of the reward text that the method serves, such as "glint".</summary>
    public string[] Kinds { get; } = kinds;
}
