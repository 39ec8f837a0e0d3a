using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The one place where records become XML text and back.</summary>
public static class RecordXml
{
    // Making a serializer generates code, so each is made once, when its type is first read or written or when a
    // worker prepares it, and kept. A reader that needs one still in the making waits for it rather than making another.
    private static readonly ConcurrentDictionary<Type, Lazy<XmlSerializer>> Serializers = new();

    // The records that a start reads have their serializers' code compiled with the game (Generated/CompiledXml, a
    // file to each subject: the code that the serializer itself makes of them), so that a start neither generates nor
    // compiles it, and so have those that a session reads soon after, the home scene's and a battle's
    // (Generated/CompiledXml/SoonAfter). The others' is generated at first use.
    private static readonly CompiledXml.XmlSerializerContract Compiled = new();
    private static readonly CompiledXml.SoonAfter.XmlSerializerContract CompiledSoonAfter = new();

    private static readonly XmlSerializerNamespaces NoNamespaces = new([XmlQualifiedName.Empty]);

    // Players' texts may hold control characters, which must not make their record unwritable.
    private static readonly XmlWriterSettings OneLine = new() { OmitXmlDeclaration = true, CheckCharacters = false };

    /// <summary>
    /// Opens a streaming reader that refuses DTDs, leaves line breaks in attributes as they are, and throws an
    /// <see cref="XmlException"/> on a text too long or nested too deep, which only a hostile server sends.
    /// </summary>
    public static XmlReader OpenReader(string text) =>
        InputLimits.Bound(
            new XmlTextReader(new StringReader(InputLimits.Checked(text)), SharedNames.OfThisThread())
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                WhitespaceHandling = WhitespaceHandling.Significant,
            }
        );

    /// <summary>
    /// The table of names that the readers opened on a thread share. A compiled reader asks a reader's table for all of
    /// its names, more than a thousand, unless it asked the same table last, so readers with a table each had them
    /// asked afresh whenever a walk over a reply and the reads of its parts in between took turns. A table that has
    /// been given more new names than any reply holds, which only made-up names bring, is let go for a new one.
    /// </summary>
    private sealed class SharedNames : NameTable
    {
        private const int MostNewChars = 1 << 20;

        [ThreadStatic]
        private static SharedNames? current;

        private int newChars;

        public static SharedNames OfThisThread() =>
            current is { newChars: <= MostNewChars } shared ? shared : current = new();

        public override string Add(string key)
        {
            if (Get(key) is { } found)
                return found;
            newChars += key.Length;
            return base.Add(key);
        }

        public override string Add(char[] key, int start, int length)
        {
            if (Get(key, start, length) is { } found)
                return found;
            newChars += length;
            return base.Add(key, start, length);
        }
    }

    public static T? Read<T>(string text)
        where T : class
    {
        using var reader = OpenReader(text);
        return Read<T>(reader);
    }

    /// <summary>
    /// Reads a document whose root is the type's own element, and gives null when its root is some other element. A text
    /// that is not XML still throws.
    /// </summary>
    public static T? ReadDocument<T>(string text)
        where T : class
    {
        using var reader = OpenReader(text);
        var root = typeof(T).GetCustomAttribute<XmlRootAttribute>()?.ElementName is { Length: > 0 } name
            ? name
            : typeof(T).Name;
        return reader.MoveToContent() == XmlNodeType.Element && reader.Name == root ? Read<T>(reader) : null;
    }

    /// <summary>Reads the element that the reader stands on, and leaves the reader on the node after it.</summary>
    public static T? Read<T>(XmlReader reader)
        where T : class => (T?)SerializerFor(typeof(T)).Deserialize(reader);

    /// <summary>Reads each element of the given name, at any depth of a reply, as the walk reaches it.</summary>
    public static IEnumerable<T> ReadEach<T>(string reply, string elementName)
        where T : class
    {
        using var reader = OpenReader(reply);
        while (!reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Name != elementName)
                reader.Read();
            else if (Read<T>(reader) is { } record)
                yield return record;
        }
    }

    /// <summary>The elements of the given name that come before anything unreadable. It never throws.</summary>
    public static List<T> ReadUntilFault<T>(string text, string elementName)
        where T : class
    {
        List<T> records = [];
        try
        {
            foreach (var record in ReadEach<T>(text, elementName))
                records.Add(record);
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException)
        {
            // The serializer wraps whatever a record's own setters throw in the second of these.
            Log.Warning($"A \"{elementName}\" element could not be read: {exception.Message}");
        }
        return records;
    }

    public static string Write(object record)
    {
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, OneLine))
            SerializerFor(record.GetType()).Serialize(writer, record, NoNamespaces);
        return text.ToString();
    }

    /// <summary>
    /// Makes the serializers of the given types on a worker, in their order, so that they are ready, or nearly, by the
    /// time the game first reads them. Their readers' code is compiled there too, which the first read would otherwise
    /// wait for. A type whose serializer cannot be made fails where it is read, as it would have.
    /// </summary>
    public static Task Prepare(IReadOnlyList<Type> types) =>
        Task.Run(() =>
        {
            var generated = GeneratedAssemblies().ToHashSet();
            foreach (var type in types)
            {
                try
                {
                    _ = SerializerFor(type);
                }
                catch (InvalidOperationException) { }
                foreach (var assembly in GeneratedAssemblies().Where(generated.Add))
                    CompileReaders(assembly);
            }
        });

    // A serializer's code lives in an assembly that it generates when it is made.
    private static IEnumerable<Assembly> GeneratedAssemblies() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.IsDynamic);

    private static void CompileReaders(Assembly assembly)
    {
        const BindingFlags own =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        try
        {
            foreach (var reader in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(XmlSerializationReader))))
            {
                foreach (var method in reader.GetMethods(own).Where(method => !method.IsAbstract))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
        // Only time is at stake here: whatever cannot be compiled now is compiled when it is first called.
        catch (Exception exception) when (exception is not OutOfMemoryException) { }
    }

    /// <summary>Whether the type's serializer is compiled with the game rather than generated at its first use.</summary>
    internal static bool IsCompiled(Type type) => CompiledFor(type) is not null;

    // The compiled code's own lookup leaves out generic types, whose serializers it names after their arguments.
    private static XmlSerializer? CompiledFor(Type type) =>
        Compiled.GetSerializer(type)
        ?? CompiledSoonAfter.GetSerializer(type)
        ?? (
            type == typeof(CharacterCollection<VWMainCharacter>)
                ? new CompiledXml.CharacterCollectionOfVWMainCharacterSerializer()
            : type == typeof(RoomContainer<VWMainRoom>) ? new CompiledXml.RoomContainerOfVWMainRoomSerializer()
            : null
        );

    private static XmlSerializer SerializerFor(Type type) =>
        Serializers.GetOrAdd(type, static t => new(() => CompiledFor(t) ?? new XmlSerializer(t))).Value;
}
