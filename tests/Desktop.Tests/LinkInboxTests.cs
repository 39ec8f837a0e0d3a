/*
 * Checks that links left in an inbox folder come back from one Take in the order they were left,
 * and that Take empties the folder.
 */
namespace Voidwright.Desktop.Tests;

public sealed class LinkInboxTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-links-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void LinksAreHandedOverOnceInTheOrderTheyCameAndAnOverlongOneIsDropped()
    {
        var inbox = new LinkInbox(folder.FullName);
        inbox.Leave("vwr://news");
        inbox.Leave("vwr://pley_entitlement?id=ab-7");
        // Written past Leave, so that Take itself meets the overlong file; it must delete it too.
        File.WriteAllText(Path.Combine(folder.FullName, "Links", "00000000000000000001-x.link"), new string('a', 5000));

        Assert.Equal(["vwr://news", "vwr://pley_entitlement?id=ab-7"], inbox.Take());
        Assert.Empty(inbox.Take());
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.FullName, "Links")));
    }
}
