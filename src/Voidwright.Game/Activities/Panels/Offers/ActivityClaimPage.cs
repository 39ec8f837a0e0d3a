using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// A weekly claim list of the offers window: a row for each design of the activity's set, each claimed from the
/// backend, and the activity's period in the page's head. The page re-reads the set each time it is shown, and redraws
/// its rows from each accepted claim's reply.
/// </summary>
public abstract class ActivityClaimPage<TItem, TDesign, TInfo> : ActivityBasePanel
    where TItem : ActivityClaimRow<TItem>
    where TInfo : VWJsonObject, new()
{
    [Wired]
    public Transform taskItemParentTrans = null!;

    [Wired]
    public TextLabel timerText = null!;

    public Template<TItem> taskItemTemplate = Templates.Of<TItem>();
    public string timeTxt = "";
    private bool started;

    protected static ActivityManager Activities => ActivityManager.Instance;

    /// <summary>The backend's path of a claim.</summary>
    protected abstract string ClaimPath { get; }

    /// <summary>Takes the activity's set from the manager again.</summary>
    protected abstract void ReadSet();

    /// <summary>The designs of the set, in the order of their rows.</summary>
    protected abstract IReadOnlyList<TDesign> Designs { get; }

    protected abstract void Fill(TItem row, TDesign design);

    /// <summary>The text of the period, filled with the months and days of its start and its end.</summary>
    protected abstract string PeriodFormat { get; }

    /// <summary>The activity's period, as a design holds it.</summary>
    protected abstract (DateTime From, DateTime To) PeriodOf(TDesign design);

    /// <summary>What a claim of the row sends.</summary>
    protected abstract string ClaimArgument(TItem row);

    /// <summary>Stores an accepted claim's reply in the manager.</summary>
    protected abstract void Store(TInfo info);

    /// <summary>What the page shows besides its rows, once they are made.</summary>
    protected virtual void RowsShown(IReadOnlyList<TDesign> designs) { }

    protected override void OnStarted()
    {
        started = true;
        ReadSet();
        Init();
        if (Designs.Count > 0 && PeriodOf(Designs[0]) is var (from, to))
            timeTxt = string.Format(CultureInfo.InvariantCulture, PeriodFormat, from.Month, from.Day, to.Month, to.Day);
        timerText.Text = timeTxt;
    }

    protected override void OnEnabled()
    {
        if (!started)
            return;
        ReadSet();
        Init();
    }

    public void Init() => UpdateView(Claim);

    public void UpdateView(Action<TItem> receiveButtonAction)
    {
        SharedManager.DestroyAllChildObjects(taskItemParentTrans);
        var designs = Designs;
        foreach (var design in designs)
        {
            var row = taskItemTemplate.Create(taskItemParentTrans);
            Fill(row, design);
            row.receiveButtonAction = receiveButtonAction;
        }
        RowsShown(designs);
    }

    private void Claim(TItem row)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestContinuePurchaseData(
            ClaimArgument(row),
            ClaimPath,
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<TInfo>(result) is { } info)
                    {
                        Store(info);
                        UpdateView(Claim);
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }
}
