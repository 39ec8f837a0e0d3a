using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Does the slow first-time work on spare cores, while the game is still opening its window.</summary>
internal static class WarmUp
{
    /// <summary>
    /// The open requests that a client's start sends before it has signed in and soon after, in about the order it sends
    /// them: the settings, the live operations, and the batch of the activities' and the offers' sets. The first answer
    /// of each in a process builds the descriptions of its reply's members and runs its code for the first time, some
    /// milliseconds each, and a batch's requests take their turns in the world one after another.
    /// </summary>
    internal static readonly string[] AnsweredAhead =
    [
        "/SettingService/GetLatestVersion4",
        "/LiveOpsService/GetTodayLiveOps2",
        "/php/activity/dailyshop-getdesigns.json",
        "/php/activity/themeactivity-getdesigns.json",
        "/php/activity/themetask-getdesigns.json",
        "/php/activity/ThemeDailyGift-GetDesigns.json",
        "/php/activity/ThemeLimitedGift-GetDesigns.php",
        "/php/activity/ThemeShop-GetDesigns.json",
        "/php/activity/VavuvSphere-GetDesigns.json",
        "/php/activity/VavuvSphereTask-GetDesigns.json",
        "/php/activity/VavuvSphereTaskStage-GetDesigns.json",
        "/php/setting/BoostingGift.json",
        "/php/activity/PurchaseRebate-getdesigns.json",
        "/php/activity/MonthlySupply-GetDesigns.json",
        "/php/activity/ContinuePurchase-GetDesigns.json",
        "/php/activity/ConsumeTask-GetDesigns.json",
        "/php/prizewheel/PrizeWheel-GetConsumeDesigns.json",
        "/php/prizewheel/PrizeWheel-GetRewardDesigns.json",
        "/php/register7/Reg7Triple-GetDesigns.json",
        "/php/register7/Reg7Task-GetDesigns.json",
        "/php/register7/Reg7BaoDian-GetDesigns.json",
        "/php/register7/Reg7SpecialOfferPack-GetDesigns.json",
        "/php/register7/Reg7ZeroGift-GetDesigns.json",
        "/php/register7/Reg7PurchaseTotal-GetDesigns.json",
        "/php/register7/Reg7Shop-GetDesigns.json",
    ];

    /// <summary>Nothing waits for this. A step that fails here fails again, and is reported, in the request that needs it.</summary>
    /// <returns>
    /// How many of <see cref="AnsweredAhead"/> were answered ahead, and in which temporary folder, once they have been
    /// and the folder is deleted: soon after the server begins to stop, if it stops first. It never fails.
    /// </returns>
    public static Task<(int Answered, string? Folder)> Begin(ServerOptions options, CancellationToken stopping)
    {
        var operations = Task.Run(() => (Operations.Paths, BuiltPack.Starter));
        Task.Run(() => Catalog.Starter);
        // The pack's shelf of content read and its catalogue written, which the loading asks for before the login.
        Task.Run(() => ContentCatalogService.Fetch(ContentCatalogService.CatalogName));
        // Read back as well as written: a login reads the captain's records, and their first read waited for this.
        Task.Run(() =>
        {
            RoundTrip(new Captain());
            RoundTrip(new Ship());
            RoundTrip(new Room());
            RoundTrip(new Character());
            RoundTrip(new Item());
        });
        return Task.Run(() => AnswerAhead(options, operations, stopping));
    }

    /// <summary>
    /// Answers <see cref="AnsweredAhead"/> once, in a world of its own in a temporary folder that is deleted after, so
    /// that the player's world is neither read nor written, nor waited for, and its draws are not taken.
    /// </summary>
    private static (int, string?) AnswerAhead(ServerOptions options, Task operations, CancellationToken stopping)
    {
        var answered = 0;
        string? scratch = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory("voidwright-warm-up-").FullName;
            using var realm = new Realm(
                Path.Combine(scratch, "world.db"),
                options with
                {
                    DataFolder = scratch,
                    OnFault = null,
                    OnNotice = null,
                    RandomSeed = 0,
                }
            );
            operations.Wait(stopping);
            foreach (var path in AnsweredAhead)
            {
                if (stopping.IsCancellationRequested || Operations.Find(path) is not { } operation)
                    continue;
                var fields = new RequestFields("", "", isForm: false);
                try
                {
                    realm.Transact(world => operation.Run(new Call(world, fields)));
                    answered++;
                }
                catch (Refusal)
                {
                    // Refused or not, its code has run once.
                }
            }
        }
        catch (Exception)
        {
            // Nothing depends on it: the requests are answered from the player's world as they come.
        }
        finally
        {
            try
            {
                if (scratch is not null)
                    Directory.Delete(scratch, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Left to the system's own sweeping of its temporary files.
            }
        }
        return (answered, scratch);
    }

    private static void RoundTrip<T>(T record)
        where T : class => RecordJson.Read<T>(RecordJson.WriteUtf8(record));
}
