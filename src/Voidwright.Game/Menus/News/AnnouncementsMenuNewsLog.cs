/*
 * Fills one row of the news list; the caller chooses the kind of news by calling one of the public
 * Show methods. These pass through the private Show, which changes only the parts it is given, so
 * a method can set the icon first and the frame and text later. The rankings line may have to wait
 * for a request, so its handler is kept in a field and invalidated when the row is destroyed.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// One line of the captain's log's news: a framed box with an icon and a line or two about what goes on in the game
/// now. Each line shows one kind of news.
/// </summary>
public sealed class AnnouncementsMenuNewsLog : Component
{
    private const string PlainFrame = "NewsFrame01";
    private const string CountdownFrame = "NewsFrame02";
    private const string TodayFrame = "NewsFrame03";

    [Wired]
    private Image frame = null!;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel text = null!;

    private VWRDownloadCompletionHandler? rankingUpdateHandler;

    private static DateTime Now => SharedManager.CurrentTime();

    /// <summary>The month's tournament: it has started, ends today, or so many days are left until it starts or ends.</summary>
    public void ShowTournamentCalender()
    {
        Show(null, "NewsTourIcon");
        var (now, start) = (Now, TournamentManager.Instance.TournamentStartDate());
        // Midnight at the start of the month's last day: a start on 25 June goes back to 1 June,
        // on to 1 July, then back a day to 30 June.
        var end = new DateTime(start.Year, start.Month, 1, 0, 0, 0, start.Kind).AddMonths(1).AddDays(-1);
        var name = Format("{0} Tournament", CalendarText.MonthName(now));
        // Dates are compared before times, which keeps the first and last days out of the
        // countdowns. The end lies at midnight, so during the last day the time left is already
        // zero or less. On 28 June at noon, 1.5 days remain until 30 June and the line says 2
        // days; on 29 June at 06:00, 0.75 remain and it says tomorrow.
        if (start.Date == now.Date)
            Show(TodayFrame, null, Format("{0} has started!", name));
        else if (end.Date == now.Date)
            Show(TodayFrame, null, Format("{0} ends today!", name));
        else if (start > now)
            Show(
                CountdownFrame,
                null,
                Countdown(start - now, "{0} days until {1} starts!", "{0} starts tomorrow!", name)
            );
        else
            Show(CountdownFrame, null, Countdown(end - now, "{0} days until {1} ends!", "{0} ends tomorrow!", name));
    }

    /// <summary>The season pass: a season that starts today, or the days until the next one.</summary>
    public void ShowBattlePassCalender()
    {
        Show(null, "NewsBPIcon");
        var seasons = SeasonManager.Instance;
        // Only the season's first day counts here. A season that began on an earlier day falls
        // through to the countdown to the next one.
        if (seasons.CurrentActiveSeasonDesign is { } current && current.FromDate.Date == Now.Date)
        {
            Show(TodayFrame, null, Format("{0} starts today!", current.SeasonName));
            return;
        }
        Show(CountdownFrame, null);
        if (seasons.NextSeasonDesign is { } next)
            text.Text = Countdown(
                next.FromDate - Now,
                "{0} days until {1} starts!",
                "{0} starts tomorrow!",
                next.SeasonName
            );
    }

    public void ShowGlobalSituation(SituationDesign situationDesign)
    {
        Show(
            PlainFrame,
            null,
            $"<color=yellow>{situationDesign.SituationName}</color>\n{situationDesign.SituationDescription}"
        );
        // The picture comes from the design itself and not from a sprite key, so Show gets null
        // for the icon and it is set here.
        icon.SetImageSprite(situationDesign.IconSprite, nativeSize: true);
    }

    public void ShowNewPlayers() =>
        Show(
            PlainFrame,
            "newMenuCharacterButtonIcon",
            Format(
                "{0} new rookies have joined the galaxy today.",
                Yellow(SettingsManager.Instance.settings.NewUserCount)
            )
        );

    /// <summary>Asks for the player's rank when the one held is old; a late answer to a line that is gone changes nothing.</summary>
    public void ShowRankings()
    {
        // This placeholder stays until the handler runs.
        Show(PlainFrame, "trophyIcon", "Rank: Updating...".Translate());
        rankingUpdateHandler = new VWRDownloadCompletionHandler(SceneObject, UpdatePlayerRankings);
        // A ranking that is still current needs no request. Invoking the handler directly with a
        // success result sends both cases through UpdatePlayerRankings.
        if (UserManager.PlayerRankingsUpdated)
            rankingUpdateHandler.Invoke("", true, ErrorCode.NoError, "");
        else
            UserManager.Instance.GetPlayerRankings(rankingUpdateHandler);
    }

    /// <summary>
    /// The arguments are not read: after a failed request too, the line shows the ranking text that
    /// UserManager gives at that moment.
    /// </summary>
    public void UpdatePlayerRankings(string message, bool success, ErrorCode errorCode, string source)
    {
        if (text.Exists())
            text.Text = UserManager.Instance.GetPlayerRankingText();
    }

    /// <summary>
    /// Like the market and mining lines, this reads a total from AnnouncementsMenuPanel once, so a
    /// later change to the total shows only after another call.
    /// </summary>
    public void ShowTrainingLogs() =>
        Summary(
            "SummaryIcon_Training",
            "{0} crews have finished training.",
            AnnouncementsMenuPanel.totalTrainingCompletedCrews
        );

    public void ShowMarketLogs() =>
        Summary(
            "SummaryIcon_Market",
            "{0} items successfully sold on the market.",
            AnnouncementsMenuPanel.totalSoldItems
        );

    public void ShowMiningLogs() =>
        Summary(
            "SummaryIcon_Mine",
            "{0} Mining Drone ready for collection.",
            AnnouncementsMenuPanel.totalMiningDronesCompleted
        );

    protected override void OnDestroyed() => rankingUpdateHandler?.Invalidate();

    /// <summary>Whole days, rounded up, above one day; "tomorrow" below.</summary>
    private static string Countdown(TimeSpan span, string days, string tomorrow, string name) =>
        span.TotalDays > 1 ? Format(days, (int)Math.Ceiling(span.TotalDays), name) : Format(tomorrow, name);

    /// <summary>
    /// The key is translated before the values go in, so a translation must keep the same numbered
    /// placeholders but may reorder them.
    /// </summary>
    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, key.Translate(), values);

    private static string Yellow(int count) => $"<color=yellow>{count}</color>";

    private void Summary(string iconKey, string key, int count) =>
        Show(PlainFrame, iconKey, Format(key, Yellow(count)));

    /// <summary>
    /// A null argument leaves that part of the row as it was, which lets successive calls build up
    /// one line.
    /// </summary>
    private void Show(string? frameKey, string? iconKey, string? line = null)
    {
        if (frameKey is not null)
            frame.SetImageSprite(SpriteManager.GetSpriteByKey(frameKey)?.NativeSprite, imageType: ImageMode.Sliced);
        if (iconKey is not null)
            icon.SetImageSprite(SpriteManager.GetSpriteByKey(iconKey), nativeSize: true);
        if (line is not null)
            text.Text = line;
    }

    /// <summary>
    /// The frame image sits on the row itself, behind the icon and text, and is sliced so that it
    /// can stretch with the row.
    /// </summary>
    [Template("AnnouncementsMenuNewsLog")]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out icon)).Size(28),
                Paragraph("", TextStyle.Body).Grow().As(out text)
            )
            .Gap(6)
            .Pad(6, 4)
            .MinSize(0, 36)
            .Add(new Image { Mode = ImageMode.Sliced })
            .As(out frame);
}
