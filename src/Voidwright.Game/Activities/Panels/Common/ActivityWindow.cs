namespace Voidwright.Game;

/// <summary>A sole window of the activities with a row of tabs over the page of the chosen one.</summary>
public abstract class ActivityWindow<TWindow> : SoleActivityWindow<TWindow>
    where TWindow : ActivityWindow<TWindow>
{
    [Wired]
    public SceneObject titleTabPanel = null!;

    [Wired]
    public Image pageBackground = null!;

    public Template<ThemeTitleButton> titleTabTemplate = Templates.Of<ThemeTitleButton>();
    public SceneObject[] titleTabButtons = [];
    public SceneObject? _lastTimePanel;

    protected static ActivityManager Activities => ActivityManager.Instance;

    /// <summary>Where the pictures behind the pages are.</summary>
    protected abstract string BackgroundFolder { get; }

    public void SetMainBackGroundSprite(string spritePath) =>
        ActivityPanels.LoadPicture(BackgroundFolder + spritePath + ".png", pageBackground);

    /// <summary>A tab of the row for an activity, in the row's toggle group, on or off before it learns its activity.</summary>
    protected ThemeTitleButton MakeTab(
        ActivityProfile profile,
        string redPoint,
        ChinaActivityType type,
        ToggleGroup group,
        Action<ActivityProfile?> chosen,
        bool on = false
    )
    {
        var tab = titleTabTemplate.Create(titleTabPanel.Transform);
        tab.toggle.Group = group;
        if (on)
            tab.toggle.IsOn = true;
        tab.SetButtonProfile(profile, redPoint, type);
        tab.buttonAction = chosen;
        return tab;
    }

    /// <summary>
    /// Makes the row once from the activities in their order, the first one on, and chooses it; without any activity
    /// the wait panel goes and the row stays empty.
    /// </summary>
    protected void MakeTabsOnce(
        IEnumerable<ActivityProfile> ordered,
        Func<ActivityProfile, string> redPoint,
        ChinaActivityType type,
        ToggleGroup group,
        Action<ActivityProfile?> chosen
    )
    {
        if (titleTabButtons.Length > 0)
            return;
        var tabs = new List<ThemeTitleButton>();
        foreach (var profile in ordered)
            tabs.Add(MakeTab(profile, redPoint(profile), type, group, chosen, on: tabs.Count == 0));
        if (tabs.Count == 0)
        {
            AlertController.HideWaitPanel();
            return;
        }
        titleTabButtons = [.. tabs.Select(tab => tab.SceneObject)];
        TabGrid.Fit(this);
        chosen(tabs[0]._activityProfile);
    }

    /// <summary>The activities of a kind as the configuration names them.</summary>
    protected static IEnumerable<ActivityProfile> ProfilesOf(ChinaActivityType type) =>
        Activities.getActivityProfileDicByType((int)type)?.Values ?? (IEnumerable<ActivityProfile>)[];

    /// <summary>Says why a design download failed, if it did; the wait panel goes either way on a failure.</summary>
    protected static bool DownloadFailed(bool success, string message, string source)
    {
        if (success)
            return false;
        AlertController.HideWaitPanel();
        AlertController.ShowAlert("Oops".Translate(), $"({source}) {message}");
        return true;
    }

    /// <summary>Shows a page in place of the one shown, on its own picture, and takes the wait panel away.</summary>
    protected void ShowPage(SceneObject page, string background)
    {
        if (_lastTimePanel.Exists())
            _lastTimePanel.SetActive(false);
        SetMainBackGroundSprite(background);
        page.SetActive(true);
        _lastTimePanel = page;
        AlertController.HideWaitPanel();
    }
}
