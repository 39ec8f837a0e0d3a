/*
 * Runs the client against a real local server and checks that its tables are served, read and
 * cached as the client expects. The constructor starts the server, restarts the client with that
 * server's settings and downloads them, since the table versions compared later come from there.
 * One test fetches each declared table singly, one compares two serializers on the same replies,
 * and one takes the tables through the unions. ReadAt, Write and AssertSameMembers serve the
 * serializer comparison.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Holds the client's list of tables against what the local server really sends.</summary>
public sealed class StarterTablesTests : GameTest
{
    private readonly GameServer server;

    public StarterTablesTests()
    {
        // The server works below the test's folder and shares its clock, so both sides agree on
        // the time.
        server = GameServer.Start(new ServerOptions(Path.Combine(Folder, "Server")) { Clock = Clock });
        Restart(server.ClientSettings);
        Assert.True(AwaitHandler(SettingsManager.Instance.DownloadSettings).Success);
    }

    public override void Dispose()
    {
        // The server is stopped before the base class tears down what it was started with.
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryTableIsServedUnderItsNamesWithItsVersion()
    {
        // Reads the declared fields by reflection, so a newly declared table is covered without
        // being listed here; OfType drops fields that hold something else.
        var tables = typeof(DesignTables)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null))
            .OfType<DesignTable>();

        Assert.All(
            tables,
            table =>
            {
                var reply = Await<ServerReply>(done => table.CallFrom(SettingsManager.Instance).Send(done));
                Assert.True(reply.Succeeded, $"{table.Key}: {reply.Error?.Message}");
                Assert.Contains($"<{table.Header}", reply.Text);
                // FindIn is bound at run time on the concrete table, because the variable has the
                // common base type.
                Assert.NotNull(((dynamic)table).FindIn(reply.Text));
                // Tables without a union parameter are not put through the version check on disk.
                if (table.UnionParameter == null)
                    return;

                // Stores the reply as a cache file and reads the version back from it, which must
                // match the one announced in the settings.
                SimpleManager.SaveXml(table.Key, reply.Text, editorOnly: false);
                SimpleManager.GetDesignTableVersionOnDisk(
                    table.Key,
                    table.ListElement,
                    version => Assert.Equal(table.ServerVersion, version)
                );
            }
        );
    }

    [Fact]
    public void EveryTableReadsAndWritesTheSameThroughItsCompiledCodeAsThroughTheGeneratedCode()
    {
        var compiled = new CompiledXml.XmlSerializerContract();
        foreach (var table in DesignTables.All)
        {
            var reply = Await<ServerReply>(done => table.CallFrom(SettingsManager.Instance).Send(done));
            Assert.True(reply.Succeeded, $"{table.Key}: {reply.Error?.Message}");
            var generated = new XmlSerializer(table.Container);
            var own = compiled.GetSerializer(table.Container);
            // The contract gives null for a container that it has no compiled code for, so this
            // catches a table missing from it.
            Assert.NotNull(own);

            var fromCompiled = ReadAt(reply.Text, table.ContentElement, own);
            var fromGenerated = ReadAt(reply.Text, table.ContentElement, generated);
            // One null check is enough, as the comparison below fails when just one side is null.
            Assert.NotNull(fromGenerated);
            AssertSameMembers(fromGenerated, fromCompiled, table.Key);
            Assert.Equal(Write(generated, fromGenerated), Write(own, fromCompiled));
        }
    }

    /// <summary>
    /// Moves to the first element of that name, whatever wraps it, and deserializes from there;
    /// null when the document has no such element.
    /// </summary>
    private static object? ReadAt(string document, string element, XmlSerializer serializer)
    {
        using var reader = RecordXml.OpenReader(document);
        while (!reader.EOF && (reader.NodeType != XmlNodeType.Element || reader.Name != element))
            reader.Read();
        return reader.EOF ? null : serializer.Deserialize(reader);
    }

    private static string Write(XmlSerializer serializer, object? record)
    {
        using var text = new StringWriter();
        serializer.Serialize(text, record);
        return text.ToString();
    }

    /// <summary>Every field, the records' own private ones too, member by member down to the values.</summary>
    private static void AssertSameMembers(object? expected, object? actual, string path)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected} against {actual}");
            return;
        }
        var type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        // Values end the walk. Strings are caught here because they are enumerable too, and Type
        // because its fields are the runtime's own.
        if (type.IsPrimitive || type.IsEnum || expected is string or DateTime or decimal or Type)
        {
            Assert.True(Equals(expected, actual), $"{path}: {expected} against {actual}");
            return;
        }
        // Collections are compared by their items in order, and the return skips their inner
        // fields, such as a list's spare capacity.
        if (expected is IEnumerable items)
        {
            var expectedItems = items.Cast<object?>().ToList();
            var actualItems = ((IEnumerable)actual).Cast<object?>().ToList();
            Assert.True(
                expectedItems.Count == actualItems.Count,
                $"{path}: {expectedItems.Count} items against {actualItems.Count}"
            );
            for (var i = 0; i < expectedItems.Count; i++)
                AssertSameMembers(expectedItems[i], actualItems[i], $"{path}[{i}]");
            return;
        }
        // GetFields leaves out the private fields of base classes, so each level is asked for its
        // own. The walk follows each reference, so records must not lead back to themselves.
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (
                var field in level.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                AssertSameMembers(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
        }
    }

    [Fact]
    public void TheUnionsCarryEveryTableAndEachChildSurvivesTheCache()
    {
        List<DesignAbstractContainer> children = [];
        // Subscribed before the downloads, so the children of the static and the dynamic union
        // gather in one list.
        DesignUnionManager.OnParsingDesignFinish += union => children.AddRange(union.Children);

        Assert.True(AwaitHandler(DesignUnionManager.Instance.DownloadStaticDesigns).Success);
        Assert.True(AwaitHandler(DesignUnionManager.Instance.DownloadDynamicDesigns).Success);

        Assert.Equal(DesignUnion.All.Tables.Count, children.Count);
        Assert.NotEmpty(SpriteManager.Instance.GetSpriteDictionaryById());
        var written = children.ConvertAll(child => child.Serialize());
        // Joins the children's own XML under one root, as a cached union would be, and expects the
        // same text and order after reading it back.
        var reread = AllDesignsUnionContainer.LoadFromText(
            $"<ListAllDesigns>{string.Concat(written)}</ListAllDesigns>"
        );
        Assert.Equal(written, reread?.Children.Select(child => child.Serialize()));
    }
}
