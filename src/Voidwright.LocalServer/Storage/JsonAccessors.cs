using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text.Json.Serialization.Metadata;

namespace Voidwright.LocalServer;

/// <summary>
/// Has the JSON serializer reach the members of the server's records and answers through delegates bound to their own
/// accessors, and make a record through its own constructor, all compiled with the program. Its own way emits a method
/// for each member and each type, which the runtime then compiles at its first use: some seven hundred in a start,
/// on the requests' threads, while the game waits for their answers. What is read and written is the same.
/// </summary>
internal static class JsonAccessors
{
    /// <summary>A contract modifier: binds what it can of a class's members, and leaves the rest as they were.</summary>
    public static void Bind(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || type.Type is not { IsValueType: false } owner)
            return;
        if (
            type.CreateObject is not null
            && !owner.IsAbstract
            && owner.GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null
        )
            type.CreateObject = () => Make(owner);
        foreach (var member in type.Properties)
        {
            if (
                member.AttributeProvider is not PropertyInfo property
                || property.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } declaring
                || property.GetIndexParameters().Length != 0
                || member.PropertyType != property.PropertyType
            )
                continue;
            var getter = member.Get is null ? null : Direct(property.GetMethod);
            var setter = member.Set is null ? null : Direct(property.SetMethod);
            if (getter is null && setter is null)
                continue;
            var access = (Access)
                Activator.CreateInstance(typeof(Access<,>).MakeGenericType(declaring, property.PropertyType))!;
            access.Bind(member, getter, setter);
        }
    }

    // An accessor that a delegate may call directly, as the serializer's emitted one does: an instance method that
    // nothing overrides.
    private static MethodInfo? Direct(MethodInfo? method) =>
        method is { IsStatic: false } && (!method.IsVirtual || method.IsFinal) ? method : null;

    private static object Make(Type type)
    {
        try
        {
            return Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
            throw;
        }
    }

    private abstract class Access
    {
        public abstract void Bind(JsonPropertyInfo member, MethodInfo? getter, MethodInfo? setter);
    }

    private sealed class Access<TOwner, TValue> : Access
        where TOwner : class
    {
        public override void Bind(JsonPropertyInfo member, MethodInfo? getter, MethodInfo? setter)
        {
            if (getter is not null)
            {
                var get = getter.CreateDelegate<Func<TOwner, TValue>>();
                Func<object, TValue> typed = owner => get((TOwner)owner);
                // A member of a reference type is given to the serializer as it is, which then reads it without a cast.
                member.Get = typed as Func<object, object?> ?? (owner => get((TOwner)owner));
            }
            if (setter is not null)
            {
                var set = setter.CreateDelegate<Action<TOwner, TValue>>();
                member.Set = (owner, value) => set((TOwner)owner, (TValue)value!);
            }
        }
    }
}
