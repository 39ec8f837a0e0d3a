/*
 * Checks the step of the start that looks for newer content, offers it with its size, downloads it
 * and then calls back so that loading can go on. The Start helper gives the manager a catalog and
 * begins from within a frame; a test then presses Continue if something is offered. The private
 * Catalog fake controls when a download ends or fails, while one test uses the real server catalog
 * with stubbed replies. The callback count tells whether the start was let through, held or let
 * through twice.
 */
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.Game.Tests;

public class OnDemandAssetTests : GameTest
{
    /// <summary>
    /// Sizes step up at 1024 and are cut off, not rounded: 1,048,575 / 1024 is 1023.99 and shows as
    /// 1023KB, one byte more makes 1MB, and 1023 stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(1_048_576, "1MB")]
    [InlineData(1_048_575, "1023KB")]
    [InlineData(1023, "1023Byte")]
    public void NewContentIsAnnouncedAndLoadingGoesOnOnceItHasCome(long size, string announced)
    {
        var (catalog, calls) = (new Catalog(size), 0);
        Start(catalog, () => calls++);
        Assert.Contains(ShownTexts, text => text.Contains($" {announced} "));

        Click("Continue");
        Step(0.2f);
        // The fake reports 0.25 and then leaves its task open, so the progress is visible while
        // the callback is still held back.
        Assert.Contains("25%", ShownTexts);
        Assert.Equal(0, calls);

        catalog.Downloaded.SetResult();
        Step(0.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AFailedCheckDoesNotStopTheStart()
    {
        var calls = 0;
        // A null size makes the check throw. Being unable to look for new content must neither
        // block the player nor show an alert.
        Start(new Catalog(size: null), () => calls++);
        Assert.Equal((1, false), (calls, AlertController.IsAnyAlertOpen));
    }

    [Fact]
    public void AFailedCheckAfterAFailedDownloadOffersNothingAndLetsTheStartGoOn()
    {
        var (failing, calls) = (new Catalog(2048), 0);
        Start(failing, () => calls++);
        Click("Continue");
        Step(0.2f);
        failing.Downloaded.SetException(new IOException("Cut off."));
        Step(0.2f);
        // Takes out the errors logged by the broken download, which are expected here. The start
        // stays held after it, with no callback.
        TakeErrors();
        Assert.Equal(0, calls);

        // The earlier offer must not linger: the second check fails, so nothing may be offered
        // from the first, and the callback runs once.
        Start(new Catalog(size: null), () => calls++);
        Assert.Equal((1, false), (calls, AlertController.IsAnyAlertOpen));
    }

    [Fact]
    public void BuiltInPicturesAreFoundByTheirKey() =>
        Assert.NotNull(
            Await<Sprite?>(done => OnDemandAssetManager.instance.LoadAsset("Assets/Resources_AA/Title/Cat.png", done))
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContentThatDiffersFromWhatShippedIsFetchedCheckedAndLoadedFromThenOn(bool isIntact)
    {
        const string Key = "Assets/Resources_AA/ChinaResources/DescriptionAsset/CSDescription.asset";
        var newer = """{"Text":"Newer words"}"""u8.ToArray();
        // The digest does double duty: the catalog lists it to check the bytes against, and it is
        // also the path under which the content is requested.
        var listed = Convert.ToHexStringLower(SHA256.HashData(newer));
        // The listed key has neither the leading folders nor the extension of the key used for
        // loading, so the manager has to match the two forms.
        Server.Reply(
            $$"""{"version":"2","entries":[{"key":"ChinaResources/DescriptionAsset/CSDescription","size":{{newer.Length}},"digest":"{{listed}}"}]}"""
        );
        var calls = 0;
        Start(new ServerCatalog(Server.Url + "/content-catalog/"), () => calls++);
        Assert.Contains(ShownTexts, text => text.Contains($" {newer.Length}Byte "));

        // The altered reply is valid JSON of the same shape, so nothing but the comparison with
        // the listing can reject it.
        Server.Reply(isIntact ? Encoding.UTF8.GetString(newer) : """{"Text":"Tampered"}""");
        Click("Continue");
        Step(0.5f);
        Assert.Equal($"/content-catalog/{listed}", Server.Requests[^1].PathAndQuery);
        Assert.Equal(isIntact ? 1 : 0, calls);
        if (!isIntact)
            Assert.Contains(TakeErrors(), error => error.Contains("is not what the catalog lists"));

        var note = Await<Note?>(done => OnDemandAssetManager.instance.LoadAsset(Key, done));
        Assert.Equal(isIntact ? "Newer words" : null, note?.Text);

        // The next start offers again what did not come whole, and nothing once it has.
        Server.Reply(
            $$"""{"version":"2","entries":[{"key":"ChinaResources/DescriptionAsset/CSDescription","size":{{newer.Length}},"digest":"{{listed}}"}]}"""
        );
        Start(new ServerCatalog(Server.Url + "/content-catalog/"), () => calls++);
        Assert.Equal(!isIntact, ShownTexts.Any(text => text.Contains($" {newer.Length}Byte ")));
        // With intact content the second start finds nothing to fetch and calls back without a
        // click, making 2. Otherwise the offer is open again and the count is still 0.
        Assert.Equal(isIntact ? 2 : 0, calls);
    }

    /// <summary>
    /// Begins one content check and runs half a second of frames, enough for an offer to appear or
    /// for the callback to have run. It may be called again within a test to act as the next start.
    /// </summary>
    private void Start(IContentCatalog catalog, Action callback)
    {
        OnDemandAssetManager.instance.init(Stage.Load().GetMenuPanel().Transform);
        OnDemandAssetManager.instance.Catalog = catalog;
        // As the loading scene does, from within a frame, where what it awaits comes back.
        Runtime.Post(() => OnDemandAssetManager.instance.StartOnDemandAssets(callback));
        Step(0.5f);
    }

    /// <summary>
    /// The shape of the JSON used as content; its one property shows which bytes were loaded.
    /// </summary>
    private sealed record Note(string Text);

    /// <summary>
    /// A catalog without a network. A null size stands for an unreachable server; any other size
    /// announces one item of that many bytes.
    /// </summary>
    private sealed class Catalog(long? size) : IContentCatalog
    {
        /// <summary>
        /// Completed or failed by the test, which decides how and when the download ends.
        /// </summary>
        public TaskCompletionSource Downloaded { get; } = new();

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// Throws directly and does not return a failed task, so the caller must also survive an
        /// exception raised by the call itself.
        /// </summary>
        public Task<IReadOnlyList<string>> CheckForUpdates() =>
            size is null ? throw new IOException("Unreachable.") : Update([]);

        public Task<IReadOnlyList<string>> Update(IReadOnlyList<string> catalogs) =>
            Task.FromResult<IReadOnlyList<string>>(["key"]);

        public Task<long> GetDownloadSize(IReadOnlyList<string> keys) => Task.FromResult(size ?? 0);

        public Task Download(IReadOnlyList<string> keys, Action<double> progress)
        {
            progress(0.25);
            return Downloaded.Task;
        }

        public Task<T?> Load<T>(string key)
            where T : class => Task.FromResult<T?>(null);
    }
}
