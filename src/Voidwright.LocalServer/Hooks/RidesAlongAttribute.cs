namespace Voidwright.LocalServer;

/// <summary>
/// Marks a <c>static XElement? Name(Call call)</c> whose element, if any, is added to every successful XML reply to a
/// signed-in captain.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RidesAlongAttribute : HookAttribute;
