using System.Reflection;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Holds the client's list of tables against what the local server really sends.</summary>
public sealed class StarterTablesTests : GameTest
{
    private readonly GameServer server;

    public StarterTablesTests()
    {
        server = GameServer.Start(new ServerOptions(Path.Combine(Folder, "Server")) { Clock = Clock });
        Restart(server.ClientSettings);
        Assert.True(AwaitHandler(SettingsManager.Instance.DownloadSettings).Success);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryTableIsServedUnderItsNamesWithItsVersion()
    {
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
                Assert.NotNull(((dynamic)table).FindIn(reply.Text));
                if (table.UnionParameter == null)
                    return;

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
    public void TheUnionsCarryEveryTableAndEachChildSurvivesTheCache()
    {
        List<DesignAbstractContainer> children = [];
        DesignUnionManager.OnParsingDesignFinish += union => children.AddRange(union.Children);

        Assert.True(AwaitHandler(DesignUnionManager.Instance.DownloadStaticDesigns).Success);
        Assert.True(AwaitHandler(DesignUnionManager.Instance.DownloadDynamicDesigns).Success);

        Assert.Equal(DesignUnion.All.Tables.Count, children.Count);
        Assert.NotEmpty(SpriteManager.Instance.GetSpriteDictionaryById());
        var written = children.ConvertAll(child => child.Serialize());
        var reread = AllDesignsUnionContainer.LoadFromText(
            $"<ListAllDesigns>{string.Concat(written)}</ListAllDesigns>"
        );
        Assert.Equal(written, reread?.Children.Select(child => child.Serialize()));
    }
}
