/*
 * Fetches the player's rank, words it as a line of text, and downloads two leaderboards.
 * GetPlayerRankings stores the rank on the user record and the totals here, with the time that
 * PlayerRankingsUpdated checks; GetPlayerRankingText only reads those values, so a ranking should
 * be stored first. Both boards share DownloadLeaderboard, which refills the list it is given.
 */
namespace Voidwright.Game;

// The player's place among all captains, and the two leaderboards.
public partial class UserManager
{
    /// <summary>
    /// A ranking 59 minutes old still counts as recent; at exactly 60 it no longer does.
    /// </summary>
    private static readonly TimeSpan RankingLifetime = TimeSpan.FromMinutes(60);

    /// <summary>
    /// Both totals are set together with the player's rank, so that the three belong to the same
    /// reply.
    /// </summary>
    public int totalUsers;
    public int totalActiveUsers;

    private readonly List<VWUser> topUsers = [];
    private readonly List<VWUser> topUsersSeasonal = [];

    /// <summary>Whether the last ranking is recent enough to be shown without asking again.</summary>
    public static bool PlayerRankingsUpdated =>
        SharedManager.CurrentTime() - lastPlayerRankUpdateTime < RankingLifetime;

    public static VWUserRanking? ParseUserRanking(string xml) => VWObject.Deserialize<VWUserRanking>(xml);

    /// <summary>
    /// Asks for the player's place. A ranking read before a fault in the text is kept; a refusal is none, so the next
    /// screen asks again. The handler never hears a source.
    /// </summary>
    public void GetPlayerRankings(VWRDownloadCompletionHandler? handler)
    {
        // Held aside until the whole reply is judged, so a refusal found later in it leaves the
        // stored rank alone.
        VWUserRanking? ranking = null;
        Get("UserManager:GetPlayerRankings", "/LadderService/FindUserRanking")
            .WithToken()
            .ErrorAnywhere()
            .OnXml("FindUserRanking", xml => ranking = ParseUserRanking(xml))
            .OnAchievements()
            .Send(reply =>
            {
                if (reply.Succeeded || reply.WasUnreadable)
                    StoreRanking(ranking);
                // The error code is NoError even after a refusal; callers have to look at the
                // success flag.
                handler?.Invoke(
                    reply.Error?.Message ?? "GetPlayerRankings Success",
                    reply.Succeeded,
                    ErrorCode.NoError,
                    ""
                );
            });
    }

    public string GetPlayerRankingText()
    {
        // Rank 30 of 1000 active gives 3. Rank 2 of 10000 rounds to 0 and is raised to 1, and a
        // rank beyond the active count is held at 100. With no active users the division has no
        // usable result, so 1 is taken.
        var percent =
            totalActiveUsers == 0
                ? 1
                : (int)Math.Clamp(Math.Round((double)user.UserRanking / totalActiveUsers * 100), 1, 100);
        // 49 reads as Top 49%, 50 as Bottom 51% and 100 as Bottom 1%, so the share is never 0.
        var (end, share) = percent < 50 ? ("Top", percent) : ("Bottom", 101 - percent);
        // The whole pattern is the translation key, so a translation must keep its placeholders.
        return string.Format(
            CultureInfo.InvariantCulture,
            "Rank: {0} of {1} ({2} {3}% of active)".Translate(),
            user.UserRanking,
            totalUsers.ToFormattedString(roundUp: true),
            end.Translate(),
            share
        );
    }

    public void DownloadPlayerLeaderboards(int from, int to, QuillEngine.CompletionHandler? handler) =>
        DownloadLeaderboard("/LadderService/ListUsersByRanking", from, to, topUsers, handler);

    public void DownloadPlayerLeaderboardsSeasonal(int from, int to, QuillEngine.CompletionHandler? handler) =>
        DownloadLeaderboard("/LadderService/ListUsersByChampionshipScoreRanking", from, to, topUsersSeasonal, handler);

    /// <summary>
    /// A new list, so callers can sort or trim it without touching the board.
    /// </summary>
    public List<VWUser> GetTopUsers() => [.. topUsers];

    public List<VWUser> GetTopUsersSeasonal() => [.. topUsersSeasonal];

    /// <summary>
    /// The answer is ignored, and the user record isn't changed here.
    /// </summary>
    public void UseAchievementIcon(int achievementId) =>
        Post("UserManager:UseAchievementIcon", "/UserService/UseIconForAchievement")
            .With("achievementId", achievementId)
            .InQuery("accessToken", userLogin.accessToken)
            .Send(_ => { });

    private void StoreRanking(VWUserRanking? ranking)
    {
        // Keeps the old rank and its old time, so a reply without a ranking doesn't count as
        // recent.
        if (ranking is null)
            return;
        (user.UserRanking, totalUsers, totalActiveUsers) = (
            ranking.Ranking,
            ranking.TotalUsers,
            ranking.TotalActiveUsers
        );
        lastPlayerRankUpdateTime = SharedManager.CurrentTime();
    }

    private void DownloadLeaderboard(
        string path,
        int from,
        int to,
        List<VWUser> board,
        QuillEngine.CompletionHandler? handler
    )
    {
        // Collected apart, so the old board stays whole while the request runs.
        List<VWUser> listed = [];
        Get($"UserManager:{ServerCall.OperationIn(path)}", path)
            .With("from", from)
            .With("to", to)
            .WithToken()
            .OnXml("Users", xml => listed = ParseUsers(xml))
            .Send(reply =>
            {
                // A failed transfer keeps the previous board, and the handler isn't called.
                if (!reply.Transferred)
                    return;
                // An unreadable reply leaves the board empty, not half filled.
                board.Clear();
                // A refusal without a Users element also ends with an empty board, since nothing
                // was listed.
                if (!reply.WasUnreadable)
                    board.AddRange(listed);
                handler?.Invoke();
            });
    }
}
