using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Voidwright.LocalServer;

/// <summary>
/// Copies and comparisons of records as their stored form sees them, which spare reading and writing the text of a
/// record that a transaction leaves as it was.
/// </summary>
/// <remarks>
/// A copy is made as a read of the stored form makes a record: a new instance, its stored members set in their stored
/// order, and its lists, sets and dictionaries made anew and filled in order. So the copy of a record that was read
/// from a text is what another read of that text gives, down to where a dictionary puts its next entry. Two records
/// are the same when every stored member holds the same value to the bit, which makes their stored forms the same text.
/// Only what is stored in one of those plain ways is copied: values and texts, classes of auto-properties made without
/// arguments, lists, sets, arrays and dictionaries. A type with anything else in it (a converter of its own, a
/// constructor with parameters, a condition on writing, a member with a body of its own) has no copier, and its
/// records are read from their text every time.
/// </remarks>
internal static class RecordCopies
{
    private static readonly ConcurrentDictionary<Type, Copier?> Made = [];
    private static readonly ConcurrentDictionary<Type, Task> Making = [];

    /// <summary>The copier of a type, made now if it has not been; null when the type is not copied.</summary>
    public static Copier? For(Type type)
    {
        if (Made.TryGetValue(type, out var made))
            return made;
        lock (Made)
        {
            if (Made.TryGetValue(type, out made))
                return made;
            var building = new Dictionary<Type, Copier?>();
            var copier = Build(type, building);
            // A type fails with all that was being made for it; what succeeds does so with all its parts.
            if (copier is null)
                Made[type] = null;
            else
                foreach (var (part, partCopier) in building)
                {
                    partCopier?.Prepare();
                    Made.TryAdd(part, partCopier);
                }
            return copier;
        }
    }

    /// <summary>
    /// The copier of a type if it is made already, or null; one that is not is then made on a worker, so that the first
    /// reads of a kind in a process do not wait for it.
    /// </summary>
    public static Copier? Ready(Type type)
    {
        if (Made.TryGetValue(type, out var made))
            return made;
        Making.GetOrAdd(type, static type => Task.Run(() => For(type)));
        return null;
    }

    private static Copier? Build(Type type, Dictionary<Type, Copier?> building)
    {
        if (Made.TryGetValue(type, out var made))
            return made;
        if (building.TryGetValue(type, out var started))
            return started;
        if (type.IsDefined(typeof(JsonConverterAttribute), inherit: false))
            return null;
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Build(underlying, building) is { } inner && inner.IsValue
                ? Make(typeof(NullableCopier<>), [underlying], inner)
                : null;
        if (ValueComparer(type) is { } comparer)
            return Make(typeof(ValueCopier<>), [type], comparer);
        if (type.IsEnum || PlainValues.Contains(type))
            return Make(typeof(PlainCopier<>), [type]);

        var info = RecordJson.TypeInfo(type);
        return info.Kind switch
        {
            JsonTypeInfoKind.Object => BuildObject(type, info, building),
            JsonTypeInfoKind.Enumerable => BuildCollection(type, info, building),
            JsonTypeInfoKind.Dictionary => BuildDictionary(type, info, building),
            _ => null,
        };
    }

    private static Copier? BuildObject(Type type, JsonTypeInfo info, Dictionary<Type, Copier?> building)
    {
        if (IsUnchangeable(type, building))
        {
            var stored = info
                .Properties.Select(member =>
                    (
                        Get: member.Get,
                        Values: Build(member.PropertyType, building) is { IsValue: true } values ? values : null
                    )
                )
                .ToList();
            return stored.All(member => member is { Get: not null, Values: not null })
                ? Make(
                    typeof(UnchangeableCopier<>),
                    [type],
                    stored.Select(member => (member.Get!, member.Values!)).ToArray()
                )
                : null;
        }
        if (
            !RuntimeFeature.IsDynamicCodeSupported
            || !type.IsClass
            || type.IsAbstract
            || info.CreateObject is null
            || info.PolymorphismOptions is not null
            || info.PreferredPropertyObjectCreationHandling == JsonObjectCreationHandling.Populate
            || info is not { OnDeserializing: null, OnDeserialized: null, OnSerializing: null, OnSerialized: null }
            || info.ConstructorAttributeProvider is MethodBase { } constructor && constructor.GetParameters().Length > 0
        )
            return null;

        var copier = Make(typeof(ObjectCopier<>), [type], info.CreateObject);
        building[type] = copier;
        var members = new List<Member>();
        foreach (var member in info.Properties)
        {
            if (
                member.AttributeProvider is not PropertyInfo property
                || property.GetMethod is null
                || member.Get is null
                || member.Set is null
                || member.IsExtensionData
                || member.ShouldSerialize is not null
                || member.ObjectCreationHandling == JsonObjectCreationHandling.Populate
                || member.PropertyType != property.PropertyType
                || property.IsDefined(typeof(JsonIgnoreAttribute))
                || BackingField(property) is null
                || Build(member.PropertyType, building) is not { } values
                || member.CustomConverter is not null && !values.IsValue
            )
            {
                building[type] = null;
                return null;
            }
            // A property without a setter is set as its stored form sets it, through the field behind it.
            members.Add(new(property, property.SetMethod is null ? BackingField(property) : null, values));
        }
        ((IFilled)copier).Fill(members);
        return copier;
    }

    /// <summary>
    /// A sealed class whose every field is read-only and a value or text, such as a positional record: it cannot be
    /// changed once made, so a copy may share it.
    /// </summary>
    private static bool IsUnchangeable(Type type, Dictionary<Type, Copier?> building)
    {
        if (!type.IsSealed)
            return false;
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            foreach (
                var field in level.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (!field.IsInitOnly || Build(field.FieldType, building) is not { IsValue: true })
                    return false;
        return true;
    }

    private static Copier? BuildCollection(Type type, JsonTypeInfo info, Dictionary<Type, Copier?> building)
    {
        if (info.ElementType is not { } element)
            return null;
        Type? shape =
            type.IsArray && type.GetArrayRank() == 1 ? typeof(ArrayCopier<>)
            : type == typeof(List<>).MakeGenericType(element) ? typeof(ListCopier<>)
            : type == typeof(HashSet<>).MakeGenericType(element) ? typeof(SetCopier<>)
            : IsPlainCollection(type, element, info) ? typeof(CollectionCopier<,>)
            : null;
        if (shape is null || Build(element, building) is not { } elements)
            return null;
        return shape.GetGenericArguments().Length == 2
            ? Make(shape, [type, element], info.CreateObject!, elements)
            : Make(shape, [element], elements);
    }

    private static bool IsPlainCollection(Type type, Type element, JsonTypeInfo info) =>
        type.IsClass
        && !type.IsAbstract
        && info.CreateObject is not null
        && type.IsSubclassOf(typeof(Collection<>).MakeGenericType(element));

    private static Copier? BuildDictionary(Type type, JsonTypeInfo info, Dictionary<Type, Copier?> building)
    {
        if (
            info is not { KeyType: { } key, ElementType: { } value }
            || type != typeof(Dictionary<,>).MakeGenericType(key, value)
            || Build(key, building) is not { IsValue: true } keys
            || Build(value, building) is not { } values
        )
            return null;
        return Make(typeof(DictionaryCopier<,>), [key, value], keys, values);
    }

    private static Copier Make(Type shape, Type[] arguments, params object[] parts) =>
        (Copier)Activator.CreateInstance(shape.MakeGenericType(arguments), parts)!;

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.NonPublic | BindingFlags.Instance
        );

    /// <summary>The exact comparison of a value that a record stores as it is: to the bit, and dates with their kind.</summary>
    private static object? ValueComparer(Type type) =>
        type == typeof(double) ? Exact.Instance
        : type == typeof(float) ? Exact.Instance
        : type == typeof(decimal) ? Exact.Instance
        : type == typeof(DateTime) ? Exact.Instance
        : type == typeof(DateTimeOffset) ? Exact.Instance
        : null;

    private static readonly HashSet<Type> PlainValues =
    [
        typeof(bool),
        typeof(byte),
        typeof(sbyte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(char),
        typeof(string),
        typeof(Guid),
        typeof(TimeSpan),
    ];

    private sealed class Exact
        : IEqualityComparer<double>,
            IEqualityComparer<float>,
            IEqualityComparer<decimal>,
            IEqualityComparer<DateTime>,
            IEqualityComparer<DateTimeOffset>
    {
        public static readonly Exact Instance = new();

        public bool Equals(double x, double y) =>
            BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y);

        public bool Equals(float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);

        // 1.0 and 1.00 are equal, and written differently.
        public bool Equals(decimal x, decimal y) => decimal.GetBits(x).AsSpan().SequenceEqual(decimal.GetBits(y));

        public bool Equals(DateTime x, DateTime y) => x.Ticks == y.Ticks && x.Kind == y.Kind;

        public bool Equals(DateTimeOffset x, DateTimeOffset y) => x.EqualsExact(y);

        public int GetHashCode(double value) => value.GetHashCode();

        public int GetHashCode(float value) => value.GetHashCode();

        public int GetHashCode(decimal value) => value.GetHashCode();

        public int GetHashCode(DateTime value) => value.GetHashCode();

        public int GetHashCode(DateTimeOffset value) => value.GetHashCode();
    }
}

/// <summary>Copies and compares one type's values as <see cref="RecordCopies"/> describes.</summary>
internal abstract class Copier
{
    /// <summary>Whether the values are kept as they are, being values or texts, which a copy shares.</summary>
    public virtual bool IsValue => false;

    /// <summary>Whether a copy is the value itself: a value or text, or a record that cannot be changed.</summary>
    public virtual bool IsShared => IsValue;

    /// <summary>Has the runtime compile what copying and comparing run, ahead of the first record copied.</summary>
    public virtual void Prepare() { }

    public abstract object? CopyOf(object? value);

    public abstract bool AreSame(object? first, object? second);
}

internal abstract class Copier<T> : Copier
{
    public abstract T Copy(T value);

    public abstract bool Same(T first, T second);

    public override object? CopyOf(object? value) => Copy((T)value!);

    public override bool AreSame(object? first, object? second) => Same((T)first!, (T)second!);
}

internal sealed class ValueCopier<T>(IEqualityComparer<T> comparer) : Copier<T>
{
    public override bool IsValue => true;

    public override T Copy(T value) => value;

    public override bool Same(T first, T second) => comparer.Equals(first, second);
}

/// <summary>A value whose own equality is exact: whole numbers, texts, enumerations.</summary>
internal sealed class PlainCopier<T> : Copier<T>
{
    public override bool IsValue => true;

    public override T Copy(T value) => value;

    public override bool Same(T first, T second) => EqualityComparer<T>.Default.Equals(first, second);
}

internal sealed class NullableCopier<T>(Copier<T> values) : Copier<T?>
    where T : struct
{
    public override bool IsValue => true;

    public override T? Copy(T? value) => value;

    public override bool Same(T? first, T? second) =>
        first.HasValue == second.HasValue && (!first.HasValue || values.Same(first.Value, second!.Value));
}

internal interface IFilled
{
    void Fill(List<Member> members);
}

/// <summary>
/// A class of stored auto-properties, whose members are copied and compared by one method each, made for the class
/// where the runtime compiles code (see <see cref="CompiledMembers"/>); where it does not, no class is copied.
/// </summary>
internal sealed class ObjectCopier<T>(Func<object> create) : Copier<T?>, IFilled
    where T : class
{
    // Made by Fill, before the copier is handed out.
    private Action<T, T> copyMembers = null!;
    private Func<T, T, bool> sameMembers = null!;

    public void Fill(List<Member> members) =>
        (copyMembers, sameMembers) = (CompiledMembers.Copy<T>(members), CompiledMembers.Same<T>(members));

    /// <summary>Runs the compiled methods once on blank records, so that the runtime compiles them now.</summary>
    public override void Prepare()
    {
        var (blank, other) = ((T)create(), (T)create());
        copyMembers(blank, other);
        sameMembers(blank, other);
    }

    public override T? Copy(T? value)
    {
        if (value is null)
            return null;
        var copy = (T)create();
        copyMembers(value, copy);
        return copy;
    }

    public override bool Same(T? first, T? second) =>
        ReferenceEquals(first, second) || first is not null && second is not null && sameMembers(first, second);
}

/// <summary>A class that cannot be changed, which a copy shares; compared by its stored members.</summary>
internal sealed class UnchangeableCopier<T>((Func<object, object?> Get, Copier Values)[] members) : Copier<T?>
    where T : class
{
    public override bool IsShared => true;

    public override T? Copy(T? value) => value;

    public override bool Same(T? first, T? second)
    {
        if (ReferenceEquals(first, second))
            return true;
        if (first is null || second is null)
            return false;
        foreach (var (get, values) in members)
            if (!values.AreSame(get(first), get(second)))
                return false;
        return true;
    }
}

/// <summary>
/// A stored auto-property, read through its getter and set through its setter or, when it has none, as the stored form
/// sets it, through <paramref name="StoredField"/>; its values copied and compared by <paramref name="Values"/>.
/// </summary>
internal sealed record Member(PropertyInfo Property, FieldInfo? StoredField, Copier Values);

internal sealed class ListCopier<T>(Copier<T> elements) : Copier<List<T>?>
{
    public override List<T>? Copy(List<T>? value)
    {
        if (value is null)
            return null;
        var copy = new List<T>(value.Count);
        foreach (var element in value)
            copy.Add(elements.Copy(element));
        return copy;
    }

    public override bool Same(List<T>? first, List<T>? second) =>
        first is null || second is null
            ? first is null && second is null
            : first.Count == second.Count && Copies.InOrder(first, second, elements);
}

internal sealed class ArrayCopier<T>(Copier<T> elements) : Copier<T[]?>
{
    public override T[]? Copy(T[]? value) => value is null ? null : Array.ConvertAll(value, elements.Copy);

    public override bool Same(T[]? first, T[]? second) =>
        first is null || second is null
            ? first is null && second is null
            : first.Length == second.Length && Copies.InOrder(first, second, elements);
}

internal sealed class SetCopier<T>(Copier<T> elements) : Copier<HashSet<T>?>
{
    public override HashSet<T>? Copy(HashSet<T>? value)
    {
        if (value is null)
            return null;
        var copy = new HashSet<T>();
        foreach (var element in value)
            copy.Add(elements.Copy(element));
        return copy;
    }

    public override bool Same(HashSet<T>? first, HashSet<T>? second) =>
        first is null || second is null
            ? first is null && second is null
            : first.Count == second.Count && Copies.InOrder(first, second, elements);
}

/// <summary>A class of its own that keeps a list, made as the stored form makes it and filled through its Add.</summary>
internal sealed class CollectionCopier<TCollection, T>(Func<object> create, Copier<T> elements) : Copier<TCollection?>
    where TCollection : Collection<T>
{
    public override TCollection? Copy(TCollection? value)
    {
        if (value is null)
            return null;
        var copy = (TCollection)create();
        foreach (var element in value)
            ((ICollection<T>)copy).Add(elements.Copy(element));
        return copy;
    }

    public override bool Same(TCollection? first, TCollection? second) =>
        first is null || second is null
            ? first is null && second is null
            : first.Count == second.Count && Copies.InOrder(first, second, elements);
}

internal sealed class DictionaryCopier<TKey, TValue>(Copier<TKey> keys, Copier<TValue> values)
    : Copier<Dictionary<TKey, TValue>?>
    where TKey : notnull
{
    public override Dictionary<TKey, TValue>? Copy(Dictionary<TKey, TValue>? value)
    {
        if (value is null)
            return null;
        var copy = new Dictionary<TKey, TValue>();
        foreach (var (key, entry) in value)
            copy[key] = values.Copy(entry);
        return copy;
    }

    public override bool Same(Dictionary<TKey, TValue>? first, Dictionary<TKey, TValue>? second)
    {
        if (first is null || second is null)
            return first is null && second is null;
        if (first.Count != second.Count)
            return false;
        // In order, since the stored form lists the entries in the order that the dictionary gives them.
        using var others = second.GetEnumerator();
        foreach (var (key, entry) in first)
            if (!others.MoveNext() || !keys.Same(key, others.Current.Key) || !values.Same(entry, others.Current.Value))
                return false;
        return true;
    }
}

internal static class Copies
{
    /// <summary>Whether two lists of the same length hold the same elements in the same order.</summary>
    public static bool InOrder<T>(IList<T> first, IList<T> second, Copier<T> elements)
    {
        for (var index = 0; index < first.Count; index++)
            if (!elements.Same(first[index], second[index]))
                return false;
        return true;
    }

    public static bool InOrder<T>(List<T> first, List<T> second, Copier<T> elements)
    {
        for (var index = 0; index < first.Count; index++)
            if (!elements.Same(first[index], second[index]))
                return false;
        return true;
    }

    /// <summary>Whether two sequences of the same length hold the same elements in the same order.</summary>
    public static bool InOrder<T>(IEnumerable<T> first, IEnumerable<T> second, Copier<T> elements)
    {
        using var others = second.GetEnumerator();
        foreach (var element in first)
            if (!others.MoveNext() || !elements.Same(element, others.Current))
                return false;
        return true;
    }
}

/// <summary>
/// A record's members copied and compared by one method made for its type, which does what the members' delegates do:
/// each member read through its getter, its copy made by its own copier unless it is shared, and set through its setter
/// or its field; whole numbers, enumerations and texts compared in place, every other value by its copier.
/// </summary>
internal static class CompiledMembers
{
    private static readonly MethodInfo TextsEqual = typeof(string).GetMethod(
        nameof(string.Equals),
        BindingFlags.Public | BindingFlags.Static,
        [typeof(string), typeof(string)]
    )!;

    public static Action<T, T> Copy<T>(List<Member> members)
    {
        var method = Method<T>("Copy", typeof(void));
        var code = method.GetILGenerator();
        for (var index = 0; index < members.Count; index++)
        {
            var member = members[index];
            var type = member.Property.PropertyType;
            code.Emit(OpCodes.Ldarg_2);
            if (!member.Values.IsShared)
                LoadCopier(code, index, type);
            code.Emit(OpCodes.Ldarg_1);
            Call(code, member.Property.GetMethod!);
            if (!member.Values.IsShared)
                code.Emit(OpCodes.Callvirt, CopierOf(type).GetMethod(nameof(Copier<int>.Copy))!);
            if (member.StoredField is { } field)
                code.Emit(OpCodes.Stfld, field);
            else
                Call(code, member.Property.SetMethod!);
        }
        code.Emit(OpCodes.Ret);
        return (Action<T, T>)method.CreateDelegate(typeof(Action<T, T>), Parts(members));
    }

    public static Func<T, T, bool> Same<T>(List<Member> members)
    {
        var method = Method<T>("Same", typeof(bool));
        var code = method.GetILGenerator();
        var differs = code.DefineLabel();
        for (var index = 0; index < members.Count; index++)
        {
            var member = members[index];
            var type = member.Property.PropertyType;
            var isPlain = member.Values.GetType() == typeof(PlainCopier<>).MakeGenericType(type);
            if (isPlain && IsWholeNumber(type))
            {
                LoadBoth(code, member);
                code.Emit(OpCodes.Bne_Un, differs);
            }
            else if (isPlain && type == typeof(string))
            {
                LoadBoth(code, member);
                code.Emit(OpCodes.Call, TextsEqual);
                code.Emit(OpCodes.Brfalse, differs);
            }
            else
            {
                LoadCopier(code, index, type);
                LoadBoth(code, member);
                code.Emit(OpCodes.Callvirt, CopierOf(type).GetMethod(nameof(Copier<int>.Same))!);
                code.Emit(OpCodes.Brfalse, differs);
            }
        }
        code.Emit(OpCodes.Ldc_I4_1);
        code.Emit(OpCodes.Ret);
        code.MarkLabel(differs);
        code.Emit(OpCodes.Ldc_I4_0);
        code.Emit(OpCodes.Ret);
        return (Func<T, T, bool>)method.CreateDelegate(typeof(Func<T, T, bool>), Parts(members));
    }

    // The method's first argument is the members' copiers, to which its delegate is bound.
    private static DynamicMethod Method<T>(string name, Type returned) =>
        new($"{name}{typeof(T).Name}", returned, [typeof(Copier[]), typeof(T), typeof(T)], typeof(T).Module, true);

    private static Copier[] Parts(List<Member> members) => [.. members.Select(member => member.Values)];

    private static Type CopierOf(Type type) => typeof(Copier<>).MakeGenericType(type);

    private static void LoadCopier(ILGenerator code, int index, Type type)
    {
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldc_I4, index);
        code.Emit(OpCodes.Ldelem_Ref);
        code.Emit(OpCodes.Castclass, CopierOf(type));
    }

    private static void LoadBoth(ILGenerator code, Member member)
    {
        code.Emit(OpCodes.Ldarg_1);
        Call(code, member.Property.GetMethod!);
        code.Emit(OpCodes.Ldarg_2);
        Call(code, member.Property.GetMethod!);
    }

    private static void Call(ILGenerator code, MethodInfo method) =>
        code.Emit(method.IsVirtual ? OpCodes.Callvirt : OpCodes.Call, method);

    /// <summary>A value whose own equality is that of its bits, which the runtime compares as whole numbers.</summary>
    private static bool IsWholeNumber(Type type) =>
        type.IsEnum
        || type == typeof(bool)
        || type == typeof(char)
        || type == typeof(byte)
        || type == typeof(sbyte)
        || type == typeof(short)
        || type == typeof(ushort)
        || type == typeof(int)
        || type == typeof(uint)
        || type == typeof(long)
        || type == typeof(ulong);
}
