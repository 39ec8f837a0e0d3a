/*
 * Lists the novice tasks of one chosen day and sends the claims for them. ShowPanel leads to
 * InitDataAndInfo, which merges the player's task states into the designs, groups these by day in
 * _taskDesignsDic and opens day 1. A day button calls OnClickDayButton, which makes that day's
 * cells from the dictionary and announces the day through clickDayButtonAction. NoviceDay works
 * out from the server's time how many days the account has lived.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The novice tasks: seven day buttons, each open from its day of the week, and the chosen day's tasks.</summary>
public sealed class NovicePanelTask : NoviceActivityBasePanel, INoviceDayPage
{
    public const int Days = 7;

    [Wired]
    public Transform dailyTaskContainer = null!;

    public Template<NoviceTaskItem> taskItemTemplate = Templates.Of<NoviceTaskItem>();
    public Action<int>? clickDayButtonAction;

    Action<int>? INoviceDayPage.DayChosen
    {
        get => clickDayButtonAction;
        set => clickDayButtonAction = value;
    }
    public NoviceTaskData? _taskData;
    public NoviceTaskInfo? _taskInfo;
    /// <summary>
    /// The day shown, counted from 1; 0 means none yet.
    /// </summary>
    public int _indexDay;
    public string _serverTime = "";
    /// <summary>
    /// The tasks by the day's text as it stands in the design, such as "3", so a lookup must format
    /// its number in the same plain way.
    /// </summary>
    public Dictionary<string, List<NoviceTaskDesign>> _taskDesignsDic = [];

    public override void ShowPanel(SceneObject? parentObj)
    {
        _indexDay = 0;
        InitDataAndInfo();
    }

    /// <summary>Gathers the tasks by day with their states, then shows day 1.</summary>
    public void InitDataAndInfo()
    {
        _indexDay = 0;
        _taskDesignsDic = [];
        _taskData = Novice.GetNoviceTaskData();
        _taskInfo = Novice.GetNoviceTaskInfo();
        _serverTime = _taskInfo?.Msg?.ServerTime ?? "";
        var states = _taskInfo?.Msg?.status;
        foreach (var design in _taskData.Rows())
        {
            // The state is written into the design itself, from which Ordered then reads it; a
            // task without an entry keeps the state it had.
            if (design.Reg7TaskDesignID is { } id && states?.GetValueOrDefault(id)?.state is { } state)
                design.state = state;
            var day = design.day ?? "";
            if (!_taskDesignsDic.TryGetValue(day, out var list))
                _taskDesignsDic[day] = list = [];
            list.Add(design);
        }
        OnClickDayButton(1);
    }

    public void OnClickDayButton(int day)
    {
        if (day == _indexDay)
            return;
        // Emptied before the lookup, so that a day without tasks does not go on showing those of
        // another day.
        SharedManager.DestroyAllChildObjects(dailyTaskContainer);
        if (!_taskDesignsDic.TryGetValue(day.ToString(CultureInfo.InvariantCulture), out var list))
        {
            Log.Error($"The novice tasks have no day {day}.");
            return;
        }
        // State and id are compared as text, so within one state the id "10" comes before "9".
        foreach (var design in Ordered(list))
        {
            var cell = taskItemTemplate.Create(dailyTaskContainer);
            cell.init(design);
            cell.receiveButtonAction = Claim;
        }
        // Subscribers are called while _indexDay still holds the former day; the new one comes to
        // them as the argument.
        clickDayButtonAction?.Invoke(day);
        _indexDay = day;
    }

    /// <summary>The order in which a day's cells are made, before each claimable one moves up and each claimed down.</summary>
    public static IEnumerable<NoviceTaskDesign> Ordered(IEnumerable<NoviceTaskDesign> designs) =>
        designs
            .OrderBy(design => design.state, StringComparer.Ordinal)
            .ThenBy(design => design.Reg7TaskDesignID, StringComparer.Ordinal);

    /// <summary>
    /// The cell itself takes the server's answer and changes its own looks.
    /// </summary>
    private void Claim(NoviceTaskItem cell) =>
        Novice.NoviceTaskReceive(ActivityPanels.Int(cell._taskData?.Reg7TaskDesignID), cell.ReceiveComplete);

    public string GetServerTime() => _serverTime;

    public void RefreshTaskItems() { }

    /// <summary>The novice day as the task state's server time has it; an unreadable time locks every day.</summary>
    public int NoviceDay()
    {
        // The fallback date lies so far before any creation date that the result is far below 1,
        // and no day counts as reached.
        var serverDay = DateTime.TryParse(_serverTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.Date
            : DateTime.MinValue;
        // Both times are cut to midnight, so calendar days count and not spans of 24 hours: an
        // account made on Monday at 23:50 is on day 2 on Tuesday at 00:10.
        return (int)(serverDay - UserManager.Instance.user.CreationDate.Date).TotalDays + 1;
    }

    [Template("ChinaResources/NovicePanelTask")]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Enumerable.Range(1, Days).Select(day => NoviceTaskButton1.Build(this, day))).Gap(3).Height(24),
                ScrollList("No drills for this day.").ContentAs(out dailyTaskContainer)
            )
            .Gap(4)
            .Pad(6)
            .Fill();
}
