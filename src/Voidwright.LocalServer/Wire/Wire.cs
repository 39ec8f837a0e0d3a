using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>Writes plain classes in the forms that the client reads.</summary>
/// <remarks>
/// A record is an element named after its class. Numbers, texts, dates, enumerations and id lists are attributes; a
/// record is a child element, and so is an element that a record writes itself; a list of records is a wrapper named
/// after its property. Nulls are left out, and so are computed properties that yield other records, unless they carry
/// a <see cref="WireAttribute"/>.
/// </remarks>
public static class Wire
{
    /// <summary>Stands for a date that was never set. The client does sums on dates, which the year 1 would overflow.</summary>
    public static readonly DateTime OriginDate = new(2016, 1, 6);

    // A reply writes thousands of values, and looking up a member's attributes cost more than writing it; so what a
    // type, its members and an enumeration's values are called on the wire is looked up once, and each member is read
    // through a delegate bound to its getter rather than by reflection.
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();
    private static readonly ConcurrentDictionary<Type, XName> TypeNames = new();
    private static readonly ConcurrentDictionary<Enum, string> EnumTexts = new();
    private static readonly ConcurrentDictionary<Type, bool> FlagsTypes = new();

    public static string NameOf(MemberInfo member) => member.GetCustomAttribute<WireAttribute>()?.Name ?? member.Name;

    /// <summary>Writes a record, under its own name unless another is given.</summary>
    public static XElement Element(object record, string? name = null) =>
        Element(record, name is null ? null : XName.Get(name));

    private static XElement Element(object record, XName? name)
    {
        var type = record.GetType();
        var element = new XElement(name ?? TypeNames.GetOrAdd(type, static type => XName.Get(NameOf(type))));
        foreach (var member in MembersOf(type))
        {
            element.Add(
                member.Value(record) switch
                {
                    null => null,
                    var value when member.IsAttribute => new XAttribute(member.WireName, Text(value)),
                    XElement written => written,
                    IEnumerable records => List(member.WireName, records),
                    var child => (XObject)Element(child, member.WireName),
                }
            );
        }
        return element;
    }

    /// <summary>Writes records inside a wrapper element.</summary>
    public static XElement List(string name, IEnumerable records) => List(XName.Get(name), records);

    private static XElement List(XName name, IEnumerable records) =>
        new(name, records.Cast<object>().Select(record => record as XElement ?? Element(record)));

    /// <summary>Writes a record as XML text, for the records that travel inside an attribute of another.</summary>
    public static string Xml(object record) =>
        (record as XElement ?? Element(record)).ToString(SaveOptions.DisableFormatting);

    /// <summary>Writes a record's attributes as a JSON object, which is how the real-time channels carry it.</summary>
    public static JsonObject Json(object record)
    {
        var json = new JsonObject();
        foreach (var member in MembersOf(record.GetType()))
        {
            if (member.IsAttribute && member.Value(record) is { } value)
                json[member.Name] = value is int number ? number : Text(value);
        }
        return json;
    }

    /// <summary>Writes the value of one attribute.</summary>
    public static string Text(object value) =>
        value switch
        {
            string text => WithoutIllegalCharacters(text),
            bool flag => flag ? "true" : "false",
            DateTime date => (date == default ? OriginDate : date).ToString("s", CultureInfo.InvariantCulture),
            Enum member => EnumText(member),
            IEnumerable<int> ids => string.Join(',', ids),
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be an attribute.", nameof(value)),
        };

    private static string EnumText(Enum member)
    {
        if (EnumTexts.TryGetValue(member, out var text))
            return text;
        var type = member.GetType();
        if (FlagsTypes.GetOrAdd(type, static type => type.IsDefined(typeof(FlagsAttribute))))
            return member.ToString("D");
        if (type.GetField(member.ToString()) is not { } field)
            return member.ToString();
        // Only the declared values are kept, so that numbers from outside cannot grow the table.
        text = NameOf(field);
        EnumTexts.TryAdd(member, text);
        return text;
    }

    // Players type what they like, and one control character would make every reply that holds it unwritable.
    private static string WithoutIllegalCharacters(string text) =>
        text.All(XmlConvert.IsXmlChar)
            ? text
            : string.Concat(text.EnumerateRunes().Where(rune => !rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value)));

    private static Member[] MembersOf(Type type) =>
        Members.GetOrAdd(
            type,
            static type =>
                [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsWritten).Select(Member.Of)]
        );

    private static bool IsWritten(PropertyInfo property) =>
        !property.IsDefined(typeof(ServerOnlyAttribute))
        && (
            IsAttribute(property.PropertyType)
            || RecordJson.IsStored(property)
            || property.IsDefined(typeof(WireAttribute))
        );

    private static bool IsAttribute(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(IEnumerable<int>));

    /// <summary>A member as the wire writes it, read through a delegate bound to its getter once.</summary>
    private abstract class Member
    {
        public string Name { get; private set; } = "";

        public XName WireName { get; private set; } = null!;

        public bool IsAttribute { get; private set; }

        public abstract object? Value(object record);

        public static Member Of(PropertyInfo property)
        {
            Member member;
            if (
                property.DeclaringType is { IsValueType: false } owner
                && property.GetMethod is { IsStatic: false } getter
                && property.GetIndexParameters().Length == 0
            )
            {
                // Made without arguments, so that the runtime calls the constructor itself: one called by reflection
                // with arguments has a method emitted and compiled for it the second time, for each kind of member.
                var bound = (Bound)
                    Activator.CreateInstance(typeof(Bound<,>).MakeGenericType(owner, property.PropertyType))!;
                bound.Bind(getter);
                member = bound;
            }
            else
                member = new Reflected(property);
            member.Name = NameOf(property);
            member.WireName = XName.Get(NameOf(property));
            member.IsAttribute = Wire.IsAttribute(property.PropertyType);
            return member;
        }
    }

    private abstract class Bound : Member
    {
        public abstract void Bind(MethodInfo getter);
    }

    private sealed class Bound<TOwner, TValue> : Bound
        where TOwner : class
    {
        private Func<TOwner, TValue> get = null!;

        public override void Bind(MethodInfo getter) => get = getter.CreateDelegate<Func<TOwner, TValue>>();

        public override object? Value(object record) => get((TOwner)record);
    }

    // What a delegate cannot be bound to (a member of a structure), read by reflection.
    private sealed class Reflected(PropertyInfo property) : Member
    {
        private readonly PropertyInfo property = property;

        public override object? Value(object record) => property.GetValue(record);
    }
}
