using System.Reflection;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Voidwright.Game;

/// <summary>The base of the typed views of the free-form JSON that designs and records carry.</summary>
public class VWJsonObject
{
    /// <summary>
    /// Describes every view and what it holds to the JSON reader, on a worker, so that a start's first reads of the
    /// designs' and the activities' JSON do not do it on the main thread. Only the reader's own descriptions are made:
    /// none of the game's code runs.
    /// </summary>
    public static Task PrepareContracts() =>
        Task.Run(() =>
        {
            var resolver = Settings.ContractResolver!;
            var seen = new HashSet<Type>();
            var pending = new Stack<Type>(
                typeof(VWJsonObject)
                    .Assembly.GetTypes()
                    .Where(type =>
                        type.IsSubclassOf(typeof(VWJsonObject)) && !type.IsAbstract && !type.ContainsGenericParameters
                    )
            );
            while (pending.TryPop(out var type))
            {
                if (!seen.Add(type) || type.IsPrimitive || type == typeof(string))
                    continue;
                try
                {
                    foreach (var held in Held(resolver.ResolveContract(type)))
                        pending.Push(held);
                }
                // Only time is at stake here: a type that cannot be described fails where it is read, as it would have.
                catch (Exception exception) when (exception is not OutOfMemoryException) { }
            }
        });

    private static IEnumerable<Type> Held(JsonContract contract) =>
        contract switch
        {
            JsonObjectContract members => members.Properties.Select(property => property.PropertyType).OfType<Type>(),
            JsonArrayContract list => list.CollectionItemType is { } item ? [item] : [],
            JsonDictionaryContract map => map.DictionaryValueType is { } value ? [value] : [],
            _ => [],
        };

    // The JSON reader's own way to a member compiles a method for each at its first use, a few tenths of a
    // millisecond each, which a start pays for hundreds of members on the main thread. The views' readers reach their
    // properties through the properties' own compiled accessors instead, and their fields by reflection.
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new ViewContractResolver() };

    /// <summary>Reads a view. An empty text gives the defaults; a missing or faulty one gives none.</summary>
    public static T? Create<T>(string? jsonString)
        where T : VWJsonObject, new()
    {
        if (jsonString == null)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(jsonString, Settings) ?? new T();
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            return null;
        }
    }

    private sealed class ViewContractResolver : DefaultContractResolver
    {
        // The reader's own maker of an object compiles a method for each type at its first use, as for the members, and
        // a start makes some fifty kinds of view. A class with a constructor that takes nothing is made by the runtime's
        // own maker instead, which runs the same constructor, and its failure is the constructor's own, as before.
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            var type = contract.CreatedType;
            if (
                contract.DefaultCreator is not null
                && type is { IsValueType: false, IsAbstract: false }
                && type.GetConstructor(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                    Type.EmptyTypes
                )
                    is not null
            )
                contract.DefaultCreator = () => Make(type);
            return contract;
        }

        private static object Make(Type type)
        {
            try
            {
                return Activator.CreateInstance(type, nonPublic: true)!;
            }
            catch (TargetInvocationException failure) when (failure.InnerException is { } thrown)
            {
                ExceptionDispatchInfo.Throw(thrown);
                throw;
            }
        }

        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
            member switch
            {
                FieldInfo { IsStatic: false } => new ReflectionValueProvider(member),
                PropertyInfo { DeclaringType.IsValueType: false } property
                    when property.GetIndexParameters().Length == 0
                        && Accessor(property.GetMethod) is not null
                        && Accessor(property.SetMethod) is not null => PropertyAccess.For(property),
                _ => base.CreateMemberValueProvider(member),
            };

        // An accessor that a delegate may call directly, as the reader's compiled one does: an instance method that
        // nothing overrides.
        private static MethodInfo? Accessor(MethodInfo? method) =>
            method is { IsStatic: false } && (!method.IsVirtual || method.IsFinal) ? method : null;
    }

    private abstract class PropertyAccess : IValueProvider
    {
        // Made without arguments, so that the runtime calls the constructor itself: one called by reflection with
        // arguments has a method emitted and compiled for it the second time, for each kind of view and value.
        public static IValueProvider For(PropertyInfo property)
        {
            var access = (PropertyAccess)
                Activator.CreateInstance(
                    typeof(PropertyAccess<,>).MakeGenericType(property.DeclaringType!, property.PropertyType)
                )!;
            access.Bind(property);
            return access;
        }

        protected abstract void Bind(PropertyInfo property);

        public abstract void SetValue(object target, object? value);

        public abstract object? GetValue(object target);
    }

    private sealed class PropertyAccess<TView, TValue> : PropertyAccess
        where TView : class
    {
        private PropertyInfo property = null!;
        private Func<TView, TValue> get = null!;
        private Action<TView, TValue> set = null!;

        protected override void Bind(PropertyInfo property)
        {
            this.property = property;
            get = property.GetMethod!.CreateDelegate<Func<TView, TValue>>();
            set = property.SetMethod!.CreateDelegate<Action<TView, TValue>>();
        }

        // The reader's own provider reports a failure so, and the views' readers count on its kind.
        public override void SetValue(object target, object? value)
        {
            try
            {
                set((TView)target, (TValue)value!);
            }
            catch (Exception exception)
            {
                throw new JsonSerializationException(
                    $"Error setting value to '{property.Name}' on '{target.GetType()}'.",
                    exception
                );
            }
        }

        public override object? GetValue(object target)
        {
            try
            {
                return get((TView)target);
            }
            catch (Exception exception)
            {
                throw new JsonSerializationException(
                    $"Error getting value from '{property.Name}' on '{target.GetType()}'.",
                    exception
                );
            }
        }
    }
}
