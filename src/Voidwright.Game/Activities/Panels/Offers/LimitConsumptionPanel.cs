using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The spending tasks: Glint spent this week, and the goals it reaches.</summary>
public sealed class LimitConsumptionPanel : ActivityBasePanel
{
    private const string ClaimPath = "/php/activity/ConsumeTask-Reward.php";

    [Wired]
    public Transform taskItemParentTrans = null!;

    [Wired]
    public TextLabel accumulatedConsumptionText = null!;

    [Wired]
    public TextLabel timerText = null!;

    public Template<LimitConsumptionTaskItem> taskItemTemplate = Templates.Of<LimitConsumptionTaskItem>();
    public ConsumeTaskData? _consumeTaskData;
    public string timeTxt = "";
    private bool started;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnStarted()
    {
        started = true;
        _consumeTaskData = Activities.consumeTaskData;
        Init();
        if (_consumeTaskData?.Data.Values.FirstOrDefault() is { } first)
            timeTxt = string.Format(
                CultureInfo.InvariantCulture,
                "{0}月{1}日<color=#44FFBA>8:00</color>--{2}月{3}日<color=#44FFBA>7:59</color>",
                first._fromDate.Month,
                first._fromDate.Day,
                first._toDate.Month,
                first._toDate.Day
            );
        timerText.Text = timeTxt;
    }

    protected override void OnEnabled()
    {
        if (!started)
            return;
        _consumeTaskData = Activities.consumeTaskData;
        Init();
    }

    public void Init() => UpdateView(Claim);

    /// <summary>Rows in the order of their keys as text; the last row's progress is the Glint spent.</summary>
    public void UpdateView(Action<LimitConsumptionTaskItem> receiveButtonAction)
    {
        SharedManager.DestroyAllChildObjects(taskItemParentTrans);
        var entries = (_consumeTaskData?.Data ?? []).OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        foreach (var (_, design) in entries)
        {
            var row = taskItemTemplate.Create(taskItemParentTrans);
            row.SetData(design);
            row.receiveButtonAction = receiveButtonAction;
        }
        if (
            entries.Count > 0
            && Activities.GetConsumeTaskStateById(entries[^1].Value.ConsumeTaskDesignID ?? "") is { } last
        )
            accumulatedConsumptionText.Text = "累计消费晶币：" + last.ProgressValue;
    }

    private void Claim(LimitConsumptionTaskItem row)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestContinuePurchaseData(
            row.TaskDesign?.ConsumeTaskDesignID ?? "",
            ClaimPath,
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<ConsumeTaskInfo>(result) is { } info)
                    {
                        Activities.UpdateConsumeTask(info);
                        UpdateView(Claim);
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Calendar),
                        Label("", TextStyle.Small).Grow().As(out timerText),
                        Icon(Glyph.Glint),
                        Label("", TextStyle.Strong).As(out accumulatedConsumptionText)
                    )
                    .Gap(4)
                    .Height(26),
                ScrollList("There are no spending goals this week.").ContentAs(out taskItemParentTrans)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
