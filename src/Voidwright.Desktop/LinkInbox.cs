namespace Voidwright.Desktop;

/// <summary>
/// Where a second start of the game, given a link, leaves it for the game already running on the same data folder,
/// which follows it as a link that arrived while it ran.
/// </summary>
internal sealed class LinkInbox(string dataFolder)
{
    private const string FolderName = "Links";

    // A link is an address; anything longer was not written by a start of the game, and is thrown away unread.
    private const int LongestLink = 4096;

    private const int CheckEveryMilliseconds = 1000;

    private readonly string folder = Path.Combine(dataFolder, FolderName);
    private long nextCheck;

    /// <summary>Leaves a link. It is written under another name first, so that the game never reads half of one.</summary>
    public void Leave(string link)
    {
        Directory.CreateDirectory(folder);
        // Named by the time, so that links are followed in the order they came.
        var name = $"{TimeProvider.System.GetUtcNow().UtcTicks:D20}-{Guid.NewGuid():N}";
        var draft = Path.Combine(folder, name + ".draft");
        File.WriteAllText(draft, link);
        File.Move(draft, Path.Combine(folder, name + ".link"));
    }

    /// <summary>The links left since the last call, oldest first. Each is handed over once.</summary>
    public List<string> Take()
    {
        List<string> links = [];
        if (!Directory.Exists(folder))
            return links;

        foreach (var file in Directory.GetFiles(folder, "*.link").Order(StringComparer.Ordinal))
        {
            try
            {
                if (new FileInfo(file).Length <= LongestLink)
                    links.Add(File.ReadAllText(file).Trim());
                File.Delete(file);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // Still being moved into place, or not ours to read: it is tried again at the next check.
            }
        }
        return links;
    }

    /// <summary>
    /// Hands the links that were left to the game, once it listens for them, and says whether there were any. It
    /// looks once a second, so that a frame costs nothing.
    /// </summary>
    public bool Deliver()
    {
        var now = Environment.TickCount64;
        if (now < nextCheck || !Device.IsListeningForLinks)
            return false;
        nextCheck = now + CheckEveryMilliseconds;
        var links = Take();
        foreach (var link in links)
            Device.ActivateLink(link);
        return links.Count > 0;
    }
}
