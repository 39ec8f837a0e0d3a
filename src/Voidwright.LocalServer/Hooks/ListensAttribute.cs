namespace Voidwright.LocalServer;

/// <summary>Marks a <c>static void Name(SomeEvent e)</c> that hears each such event given to <see cref="World.Raise{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ListensAttribute : HookAttribute;
