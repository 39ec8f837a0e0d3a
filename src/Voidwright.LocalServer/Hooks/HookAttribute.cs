namespace Voidwright.LocalServer;

/// <summary>The base of the attributes by which a static method asks to be called by the server's frame.</summary>
public abstract class HookAttribute : Attribute
{
    /// <summary>Lower runs first; equal ones run in the order of their names.</summary>
    public int Order { get; init; }
}
