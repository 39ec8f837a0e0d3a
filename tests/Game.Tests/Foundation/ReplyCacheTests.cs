using System.Text;
using static Voidwright.Game.SimpleManager;

namespace Voidwright.Game.Tests;

public sealed class ReplyCacheTests : GameTest
{
    private const string Good = """<List><Rows version="7" name="星"/><Rows/></List>""";

    private readonly List<string> parsed = [];

    private string CacheFile => Path.Combine(Folder, "Data", "ChinaTapTap", "Rows.txt");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clean_reply_is_parsed_cached_and_read_back(bool onWorker)
    {
        Assert.Equal(new("List Success", true), Read(Good, onWorker));
        Assert.Equal(Encoding.UTF8.GetBytes(Good), File.ReadAllBytes(CacheFile));

        Assert.Equal(new("List Success", true), Load());
        Assert.Equal(4, parsed.Count);
        Assert.Equal(7, Await<int>(done => GetDesignTableVersionOnDisk("Rows", "Rows", done.Invoke)));
    }

    [Theory]
    [InlineData("""<List errorMessage="Down for repairs"/>""", "Down for repairs")]
    [InlineData("<List><Rows>", ParseErrorText)]
    public void A_bad_reply_leaves_the_cached_one_in_place(string reply, string message)
    {
        Read(Good);

        Assert.Equal(new(message, false, Source: "List"), Read(reply));
        Assert.Equal(Good, File.ReadAllText(CacheFile));
        TakeErrors();
    }

    [Fact]
    public void A_corrupt_file_has_no_version_and_is_deleted_when_loaded()
    {
        SaveXml("Rows", "<List><Ro", editorOnly: false);
        Assert.Equal(0, Await<int>(done => GetDesignTableVersionOnDisk("Rows", "Rows", done.Invoke)));

        Assert.Equal(new(ParseErrorText, false), Load());
        Assert.Equal(new("Encountered an error while trying to load XML.", false), Load());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Each_server_has_its_own_cache_and_versions()
    {
        Read(Good);
        SharedManager.SaveDesignVersionPlayerPref("SpriteVersion", 3);

        Configuration.ChangeServer("Dev");
        SharedManager.ClearPlayerPrefVersionNumbers();
        Assert.False(HasFile("Rows"));

        Restart();
        Assert.True(HasFile("Rows"));
        Assert.Equal(3, StoredSettings.GetInt("ChinaTapTapSpriteVersion"));
    }

    private Completion Read(string text, bool onWorker = false) =>
        AwaitHandler(handler => ReadXML(handler, new() { xmlText = text }, "List", "Rows", parsed.Add, true, onWorker));

    private Completion Load() => AwaitHandler(handler => LoadAndReadXML(handler, "Rows", "List", "Rows", parsed.Add));
}
