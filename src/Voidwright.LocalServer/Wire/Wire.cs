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
/// record is a child element; a list of records is a wrapper named after its property. Nulls are left out, and so are
/// computed properties that yield other records, unless they carry a <see cref="WireAttribute"/>.
/// </remarks>
public static class Wire
{
    /// <summary>Stands for a date that was never set. The client does sums on dates, which the year 1 would overflow.</summary>
    public static readonly DateTime OriginDate = new(2016, 1, 6);

    // A reply writes thousands of values, and looking up a member's attributes cost more than writing it; so what a
    // type, its members and an enumeration's values are called on the wire is looked up once.
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();
    private static readonly ConcurrentDictionary<Type, string> TypeNames = new();
    private static readonly ConcurrentDictionary<Enum, string> EnumTexts = new();
    private static readonly ConcurrentDictionary<Type, bool> FlagsTypes = new();

    public static string NameOf(MemberInfo member) => member.GetCustomAttribute<WireAttribute>()?.Name ?? member.Name;

    /// <summary>Writes a record, under its own name unless another is given.</summary>
    public static XElement Element(object record, string? name = null)
    {
        var type = record.GetType();
        var element = new XElement(name ?? TypeNames.GetOrAdd(type, NameOf));
        foreach (var (memberName, property, isAttribute) in MembersOf(type))
        {
            element.Add(
                property.GetValue(record) switch
                {
                    null => null,
                    var value when isAttribute => new XAttribute(memberName, Text(value)),
                    IEnumerable records => List(memberName, records),
                    var child => (XObject)Element(child, memberName),
                }
            );
        }
        return element;
    }

    /// <summary>Writes records inside a wrapper element.</summary>
    public static XElement List(string name, IEnumerable records) =>
        new(name, records.Cast<object>().Select(record => record as XElement ?? Element(record)));

    /// <summary>Writes a record as XML text, for the records that travel inside an attribute of another.</summary>
    public static string Xml(object record) =>
        (record as XElement ?? Element(record)).ToString(SaveOptions.DisableFormatting);

    /// <summary>Writes a record's attributes as a JSON object, which is how the real-time channels carry it.</summary>
    public static JsonObject Json(object record)
    {
        var json = new JsonObject();
        foreach (var (name, property, isAttribute) in MembersOf(record.GetType()))
        {
            if (isAttribute && property.GetValue(record) is { } value)
                json[name] = value is int number ? number : Text(value);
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
                [
                    .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                        .Where(IsWritten)
                        .Select(property => new Member(NameOf(property), property, IsAttribute(property.PropertyType))),
                ]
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

    private readonly record struct Member(string Name, PropertyInfo Property, bool IsAttribute);
}
