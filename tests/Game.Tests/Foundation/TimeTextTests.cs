using System.Text.RegularExpressions;

namespace Voidwright.Game.Tests;

public sealed class TimeTextTests : GameTest
{
    private const int Day = 86_400;

    private static readonly string[] Symbols =
    [
        "yearsSymbol",
        "weeksSymbol",
        "daysSymbol",
        "hoursSymbol",
        "minutesSymbol",
        "secondsSymbol",
    ];

    [Theory]
    [InlineData(-5, TimeFormat.Suffix, true, "0s")]
    [InlineData(61, TimeFormat.Suffix, true, "1m 1s")]
    [InlineData(3661, TimeFormat.Suffix, true, "1h 1m")]
    [InlineData(90_061, TimeFormat.Suffix, true, "1d 1h")]
    [InlineData(694_800, TimeFormat.Suffix, true, "1w 1d")]
    [InlineData(364 * Day + 5, TimeFormat.Suffix, true, "1y 5s")]
    [InlineData(30, TimeFormat.Suffix, false, "1m")]
    [InlineData(3600, TimeFormat.Suffix, false, "1h 1m")]
    [InlineData(5459, TimeFormat.Single, true, "1h+")]
    [InlineData(5460, TimeFormat.Single, true, "2h")]
    [InlineData(40 * Day, TimeFormat.Single, true, "6w")]
    [InlineData(400 * Day, TimeFormat.Single, true, "1y+")]
    [InlineData(45, TimeFormat.Single, true, "45s")]
    [InlineData(45, TimeFormat.Single, false, "1m+")]
    [InlineData(3723, TimeFormat.NoSuffix, true, "01:02:03")]
    [InlineData(Day, TimeFormat.NoSuffix, true, "01:00:00:00")]
    [InlineData(8 * Day, TimeFormat.NoSuffix, true, "01:01:00:00:00")]
    [InlineData(364 * Day, TimeFormat.NoSuffix, true, "01:00:00:00:00:00")]
    [InlineData(369 * Day, TimeFormat.NoSuffix, true, "01:00:05:00:00:00")]
    public void Durations(int seconds, TimeFormat format, bool showSeconds, string expected) =>
        Assert.Equal(WithSymbols(expected), SharedManager.ConvertTimeToString(seconds, format, showSeconds));

    [Theory]
    [InlineData(59, false, "<1m")]
    [InlineData(86_459, false, "24h")]
    [InlineData(86_460, false, "1d")]
    [InlineData(604_860, false, "1w")]
    [InlineData(1_209_600, true, "2w")]
    [InlineData(1_209_660, true, ">2w")]
    [InlineData(31_536_059, false, "52w")]
    [InlineData(31_536_060, false, "1y")]
    public void Ages_of_messages(int seconds, bool cap, string expected) =>
        Assert.Equal(WithSymbols(expected), SharedManager.ConvertTimeToChatDateString(seconds, cap));

    /// <summary>
    /// A battle that is loaded sees the day on which the server began it when it asks for it, whether it is fought, or run
    /// again from its record: a replay chosen by id, a verification run and the finishing of a battle that was cut off.
    /// A battle's record that is only held (an offer, a challenge's list) does not stand for the time, nor does a loaded
    /// one that bears no date; every caller that does not ask, and everyone once the battle is cleared, see the server's
    /// time.
    /// </summary>
    [Theory]
    [InlineData("held, not loaded", false)]
    [InlineData("fought", true)]
    [InlineData("fought without a date", false)]
    [InlineData("replayed by id", true)]
    [InlineData("verified", true)]
    [InlineData("finished after a restart", true)]
    public void The_battles_date_replaces_server_time_when_asked_for_while_a_battle_is_loaded(
        string run,
        bool seesItsDate
    )
    {
        var fought = new DateTime(2026, 5, 4);
        UserManager.Instance.user.serverTimeDiff = TimeSpan.FromHours(2);
        var battle = new VWBattle { BattleDate = run == "fought without a date" ? default : fought };
        BattleManager.Instance.currentBattle = battle;
        var loaded = run == "held, not loaded" ? null : new SceneObject("Battle");
        loaded?.AddComponent(new BattleController());
        switch (run)
        {
            case "replayed by id":
                BattleManager.replayId = 7;
                break;
            case "verified":
                BattleManager.Instance.SetUnsyncBattle(battle, isReplay: true);
                break;
            case "finished after a restart":
                BattleManager.unfinalizedBattle = battle;
                BattleManager.Instance.SetUnsyncBattle(battle, isReplay: false);
                break;
        }

        var (withFlag, without) = (SharedManager.CurrentTime(checkBattleTime: true), SharedManager.CurrentTime());
        BattleManager.Instance.ClearBattleData();
        loaded?.Destroy();
        var afterwards = SharedManager.CurrentTime(checkBattleTime: true);
        BattleManager.ClearBattleStaticData();

        var now = StartTime.AddHours(2);
        Assert.Equal((seesItsDate ? fought : now, now, now), (withFlag, without, afterwards));
    }

    private static string WithSymbols(string text) =>
        Regex.Replace(text, "[ywdhms]", unit => Symbols.First(symbol => symbol.StartsWith(unit.Value)).Translate());
}
