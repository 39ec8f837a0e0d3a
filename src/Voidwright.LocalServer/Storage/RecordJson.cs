using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Voidwright.LocalServer;

/// <summary>
/// The stored form of a record: its public properties that hold a value, as JSON. A property that a save lacks keeps
/// its initial value, so a class can grow without a migration.
/// </summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = MakeOptions(bindAccessors: true);

    /// <summary>
    /// The stored form's options; without <see cref="JsonAccessors"/>, the serializer reaches the members its own way,
    /// which gives the same text.
    /// </summary>
    internal static JsonSerializerOptions MakeOptions(bool bindAccessors) =>
        new()
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver
            {
                Modifiers = { KeepStoredProperties, bindAccessors ? JsonAccessors.Bind : static _ => { } },
            },
            // The records' enumerations by name, each written as the general converter writes it. Named here, their
            // converters are compiled ahead with the program; the general one makes the rest by reflection at their first
            // use in a process, and the runtime then compiles each one's code there, on the start's path.
            Converters =
            {
                new JsonStringEnumConverter<UserType>(),
                new JsonStringEnumConverter<ShipStatus>(),
                new JsonStringEnumConverter<RoomStatus>(),
                new JsonStringEnumConverter<ResearchState>(),
                new JsonStringEnumConverter<PurchaseVIPStatus>(),
                new JsonStringEnumConverter<LeagueType>(),
                new JsonStringEnumConverter<EmailVerificationStatus>(),
                new JsonStringEnumConverter<AuthenticationType>(),
                new JsonStringEnumConverter<AllianceMembership>(),
                new JsonStringEnumConverter<TrainingStat>(),
                new JsonStringEnumConverter<Voidwright.Content.RaceType>(),
                new JsonStringEnumConverter<Voidwright.Content.GenderType>(),
                new JsonStringEnumConverter<Voidwright.Content.EnhancementType>(),
                new JsonStringEnumConverter<Voidwright.Content.TaskGoal>(),
                new JsonStringEnumConverter<Voidwright.Content.ObjectiveType>(),
                new JsonStringEnumConverter(),
                new TextConverter(),
            },
        };

    /// <summary>The length from which a text is worth escaping before the transaction that stores it.</summary>
    internal const int LongText = 64 * 1024;

    // Long texts escaped ahead, each until it is written once.
    private static readonly ConditionalWeakTable<string, byte[]> EscapedAhead = new();

    /// <summary>
    /// Escapes a long text for the stored form now, before the transaction that will store it, so that storing it then
    /// only copies the bytes: a battle's log is escaped in its own request's time, not while every other call waits for
    /// the world. The stored text is the same to the byte.
    /// </summary>
    public static void EscapeAhead(string? text)
    {
        if (text is { Length: >= LongText })
            EscapedAhead.AddOrUpdate(text, JsonSerializer.SerializeToUtf8Bytes(text, Options));
    }

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The stored form in UTF-8, as SQLite keeps the text: <see cref="Write"/> before it is decoded.</summary>
    public static byte[] WriteUtf8(object record) =>
        JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Options);

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new InvalidDataException($"A stored {typeof(T).Name} is empty.");

    public static T Read<T>(ReadOnlySpan<byte> utf8Json) =>
        JsonSerializer.Deserialize<T>(utf8Json, Options)
        ?? throw new InvalidDataException($"A stored {typeof(T).Name} is empty.");

    /// <summary>How the stored form reads and writes a type.</summary>
    public static JsonTypeInfo TypeInfo(Type type) => Options.GetTypeInfo(type);

    /// <summary>Whether a property holds a value of its own, as against computing one.</summary>
    public static bool IsStored(PropertyInfo property) => property.CanWrite || BackingField(property) is not null;

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.NonPublic | BindingFlags.Instance
        );

    private static void KeepStoredProperties(JsonTypeInfo type)
    {
        for (var index = type.Properties.Count - 1; index >= 0; index--)
        {
            var member = type.Properties[index];
            if (member.Set is not null || member.AttributeProvider is not PropertyInfo property)
                continue;

            // Left alone, the serialiser would write a get-only list or a private setter and never read it back.
            if (property.CanWrite)
                member.Set = property.SetValue;
            else if (BackingField(property) is { } field)
                member.Set = field.SetValue;
            else
                type.Properties.RemoveAt(index);
        }
    }

    /// <summary>Texts as the serializer writes them, but for a long one escaped ahead, whose bytes are copied in.</summary>
    private sealed class TextConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        {
            if (value.Length >= LongText && EscapedAhead.TryGetValue(value, out var escaped))
            {
                EscapedAhead.Remove(value);
                writer.WriteRawValue(escaped, skipInputValidation: true);
            }
            else
                writer.WriteStringValue(value);
        }

        public override string ReadAsPropertyName(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => reader.GetString()!;

        public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value);
    }
}
