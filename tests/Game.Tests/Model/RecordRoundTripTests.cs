using System.Reflection;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Voidwright.Game.Tests;

/// <summary>Finds every record type, present and future, and sends a filled one through a write and a read.</summary>
public class RecordRoundTripTests : GameTest
{
    private static readonly Dictionary<string, Type> RecordTypes = typeof(VWObject)
        .Assembly.GetExportedTypes()
        .Where(type => type.IsAssignableTo(typeof(VWObject)) || type.IsAssignableTo(typeof(DesignAbstractContainer)))
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
        .ToDictionary(type => type.Name);

    // A text attribute gets the first of these that it keeps as it is, which finds the form that it travels in.
    private static readonly string[] TextSamples =
    [
        "a <b> & \"c\"\né",
        "2026-05-01T12:34:56",
        "4,5,6",
        "item:7x2|gas:5",
        "7x2|8x1",
        "7@1.5--2-1",
        "[]",
        "7",
    ];

    private static readonly string[] OneWayAttributes = [$"{nameof(VWQuiz)}.{nameof(VWQuiz.OptionsString)}"];

    public static TheoryData<string> Records => [.. RecordTypes.Keys];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_filled_record_reads_back_as_it_was_written(string name)
    {
        var record = Filled(RecordTypes[name]);
        var text = RecordXml.Write(record);

        var copy = Read(record.GetType(), text);

        Assert.Equal(text, RecordXml.Write(copy));
        foreach (var attribute in Members(record.GetType()).Where(IsAttribute))
            Assert.Equal((attribute.Name, Get(attribute, record)), (attribute.Name, Get(attribute, copy)));
        Assert.DoesNotContain("xmlns", text);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_new_record_reads_back_and_has_no_unmarked_member_on_the_wire(string name)
    {
        var type = RecordTypes[name];
        var text = RecordXml.Write(New(type));

        Assert.Equal(text, RecordXml.Write(Read(type, text)));
        Assert.Equal(
            type.GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? name,
            XElement.Parse(text).Name.LocalName
        );
        Assert.Empty(
            Members(type)
                .Where(member => Travels(member) && !IsAttribute(member) && !IsChild(member))
                .Select(member => member.Name)
        );
    }

    private static object New(Type type) => Activator.CreateInstance(type)!;

    private static object Read(Type type, string text) =>
        typeof(VWObject).GetMethod(nameof(VWObject.Deserialize))!.MakeGenericMethod(type).Invoke(null, [text])!;

    private static object Filled(Type type, int depth = 0)
    {
        var record = New(type);
        foreach (var (index, member) in Members(type).Where(Travels).Index())
        {
            var memberType = TypeOf(member);
            if (OneWayAttributes.Contains($"{type.Name}.{member.Name}"))
                continue;
            if (memberType == typeof(string))
                FillText(record, member);
            else if (memberType.IsValueType)
                Set(member, record, Sample(memberType, index + 1));
            else if (depth < 4)
                FillChild(record, member, depth + 1);
        }
        return record;
    }

    private static void FillChild(object record, MemberInfo member, int depth)
    {
        var type = TypeOf(member);
        if (type.IsArray && type.GetElementType() is { } elementType)
        {
            var array = Array.CreateInstance(elementType, 1);
            array.SetValue(Filled(elementType, depth), 0);
            Set(member, record, array);
        }
        else if (type.IsAssignableTo(typeof(IList)))
        {
            if (Get(member, record) == null)
                Set(member, record, New(type));
            ((IList)Get(member, record)!).Add(Filled(type.GenericTypeArguments[0], depth));
        }
        else
            Set(member, record, Filled(type, depth));
    }

    private static object Sample(Type type, int number) =>
        type.IsEnum ? Enum.GetValues(type).Cast<object>().Last()
        : type == typeof(DateTime) ? new DateTime(2026, 5, 1, 12, 34, 56).AddDays(number)
        : type == typeof(double) ? number / 3.0
        : type == typeof(float) ? number / 3f
        : Convert.ChangeType(number, type);

    private static void FillText(object record, MemberInfo member)
    {
        var initial = Get(member, record);
        var memberNames = Members(record.GetType())
            .Select(TypeOf)
            .Where(type => type.IsEnum)
            .SelectMany(type => Enum.GetNames(type).Reverse());
        foreach (var sample in TextSamples.Concat(memberNames))
        {
            try
            {
                Set(member, record, sample);
                if (sample.Equals(Get(member, record)))
                    return;
            }
            catch (TargetInvocationException)
            {
                // Not this attribute's form, so the next sample is tried.
            }
        }
        Assert.Fail(
            $"{record.GetType().Name}.{member.Name} (at first '{initial}') keeps no sample: add one of its form."
        );
    }

    private static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo or PropertyInfo);

    /// <summary>Whether the serializer takes a member: it also fills collections that have no setter.</summary>
    private static bool Travels(MemberInfo member) =>
        !Attribute.IsDefined(member, typeof(XmlIgnoreAttribute))
        && (
            member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true }
            || TypeOf(member).IsAssignableTo(typeof(ICollection)) && !TypeOf(member).IsArray
        );

    private static bool IsAttribute(MemberInfo member) => Attribute.IsDefined(member, typeof(XmlAttributeAttribute));

    private static bool IsChild(MemberInfo member) =>
        Attribute
            .GetCustomAttributes(member)
            .Any(mark => mark is XmlElementAttribute or XmlArrayAttribute or XmlArrayItemAttribute or XmlTextAttribute);

    private static Type TypeOf(MemberInfo member) =>
        (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    private static object? Get(MemberInfo member, object record) =>
        member is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)member).GetValue(record);

    private static void Set(MemberInfo member, object record, object value)
    {
        (member as FieldInfo)?.SetValue(record, value);
        (member as PropertyInfo)?.SetValue(record, value);
    }
}
