using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Does the slow first-time work on spare cores, while the game is still opening its window.</summary>
internal static class WarmUp
{
    /// <summary>
    /// The requests that a client's start sends before and after it signs in, in about the order it sends them: the
    /// settings, the live operations, the captain as a login finds them, the batch of the activities' and the offers'
    /// sets, and the captain's ship and lists. The first answer of each in a process builds the descriptions of its
    /// reply's members and runs its code for the first time, some milliseconds each, and a batch's requests take their
    /// turns in the world one after another. A query names the warm-up's own captain, its ship and its access token as
    /// {captain}, {ship} and {token}.
    /// </summary>
    internal static readonly string[] AnsweredAhead =
    [
        "/SettingService/GetLatestVersion4",
        "/LiveOpsService/GetTodayLiveOps2",
        "/UserService/GetCurrentUser?accessToken={token}",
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
        "/ShipService/GetShipByUserId?userId={captain}&accessToken={token}",
        "/AchievementService/ListAchievementsOfAUser?accessToken={token}",
        "/ResearchService/ListAllResearches?accessToken={token}",
        "/MessageService/ListImportantMessagesForUser?accessToken={token}",
        "/GalaxyService/ListStarSystemMarkersAndUserMarkers?accessToken={token}",
        "/TaskService/ListTasksOfAUser?accessToken={token}",
        "/SituationService/ListSituations?accessToken={token}",
        "/BattleService/ListPvPBattles2?take=25&skip=0&accessToken={token}",
        "/BattleService/ListMissionBattles?take=25&skip=0&accessToken={token}",
        "/ItemService/ListItemsOfAShip?accessToken={token}",
        "/CharacterService/ListAllCharactersOfUser?accessToken={token}",
        "/RoomService/ListRoomsViaAccessToken?accessToken={token}",
        "/CharacterService/ListCharacterActionsByShipId?shipId={ship}&accessToken={token}",
        "/RoomService/ListAllRoomActionsOfShip?shipId={ship}&accessToken={token}",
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
    /// Answers <see cref="AnsweredAhead"/> once, in a world of its own in a temporary folder that is deleted after, with
    /// a captain of its own, so that the player's world is neither read nor written, nor waited for, and its draws are
    /// not taken.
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
            (int Captain, int Ship, string Token)? signedIn = null;
            foreach (var asked in AnsweredAhead)
            {
                var at = asked.IndexOf('?') is var mark and >= 0 ? mark : asked.Length;
                if (stopping.IsCancellationRequested || Operations.Find(asked[..at]) is not { } operation)
                    continue;
                var query = asked[at..];
                if (query.Contains('{'))
                {
                    // A captain fresh from the lessons, as most who start the game have at least.
                    var (captain, ship, token) = signedIn ??= realm.Transact(world =>
                    {
                        var graduate = world.AddCaptain(SeededCaptains.Graduate());
                        return (graduate.Id, graduate.ShipId, Sessions.Open(graduate));
                    });
                    query = query
                        .Replace("{captain}", $"{captain}")
                        .Replace("{ship}", $"{ship}")
                        .Replace("{token}", token);
                }
                var fields = new RequestFields(query, "", isForm: false);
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
