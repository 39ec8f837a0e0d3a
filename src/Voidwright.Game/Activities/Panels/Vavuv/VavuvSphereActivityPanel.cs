namespace Voidwright.Game;

/// <summary>
/// The Vavuv sphere window. A captain who has not chosen a lucky element chooses one first; after that the window
/// holds two tabs: the sphere itself and its daily tasks.
/// </summary>
public sealed partial class VavuvSphereActivityPanel : MenuPanel
{
    private const string BackgroundFolder = ActivityPanels.UiFolder + "vavuvsphere/";

    /// <summary>The open sphere window, of which there is only ever one.</summary>
    public static SceneObject? currentInstance;

    [Wired]
    public SceneObject titleTabPanel = null!;

    [Wired]
    public ToggleGroup titleTabGroup = null!;

    [Wired]
    public SceneObject selectElementPanel = null!;

    [Wired]
    public SceneObject themMainPanel = null!;

    [Wired]
    public VavuvSphereItemOptionsPanel itemOptionPanel = null!;

    [Wired]
    public Image pageBackground = null!;

    [Wired]
    public SceneObject _vavuvSphereActivityPanel = null!;

    [Wired]
    public SceneObject _dailyTasksPanel = null!;

    public readonly List<SceneObject> elementObjects = [];
    public readonly List<Image> elementPictures = [];
    public readonly List<TextLabel> elementNames = [];
    public SceneObject[] titleTabButtons = [];
    public SceneObject? _lastTimePanel;
    public int cur_ActivityId;

    static VavuvSphereActivityPanel() => Runtime.Resetting += () => currentInstance = null;

    private static ActivityManager Activities => ActivityManager.Instance;

    private static int LuckyElement => Activities.vavuvSphereInfo?.Msg?.Info?.LuckyElements ?? 0;

    /// <summary>The first level-1 design, whose maturity rewards picture the five elements.</summary>
    public static VavuvSphereDesign? FirstLevel =>
        Activities.vavuvSphereData.Rows().FirstOrDefault(design => design.Level == "1");

    /// <summary>The picture of an element, 1 to 5: the first maturity reward of level 1 for it.</summary>
    public static VWResourceGroup? ElementReward(VavuvSphereDesign level, int index) =>
        SharedManager.ParseRewardStrings(level.RewardStringMature.ElementAtOrDefault(index)).FirstOrDefault();

    protected override void OnCreated()
    {
        if (currentInstance.Exists())
            return;
        currentInstance = SceneObject;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currentInstance == SceneObject)
            currentInstance = null;
    }

    public override void ShowMenu()
    {
        if (currentInstance != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        titleText.Text = ActivityManager.GetActivityTitleByType(ChinaActivityType.VavuvSphere);
        ShowSelectElementPanel(LuckyElement == 0);
        base.ShowMenu();
    }

    public void ShowSelectElementPanel(bool isShow)
    {
        selectElementPanel.SetActive(isShow);
        themMainPanel.SetActive(!isShow);
        if (isShow)
        {
            SetMainBackGroundSprite("vavuvsphereBg3");
            SetImage();
            return;
        }
        SetMainBackGroundSprite("vavuvsphereBg1");
        RefreshThemeButtons(false);
    }

    /// <summary>Puts each element's picture on its cell of the selection panel.</summary>
    public void SetImage()
    {
        foreach (var level in Activities.vavuvSphereData.Rows().Where(design => design.Level == "1"))
        {
            for (var j = 0; j < elementObjects.Count; j++)
            {
                if (ElementReward(level, j) is not { } reward)
                    continue;
                var item = elementObjects[j].GetOrAddComponent<VavuvSphereItem>();
                item.vwresource = reward;
                elementPictures[j].SetImageSprite(reward.GetSpriteForReward());
                elementNames[j].Text = reward.GetRewardName();
            }
        }
    }

    public void UpdateThemePanel() => RefreshThemeButtons(false);

    /// <summary>Makes the tabs once, by activity id, and opens the first one's page.</summary>
    public void RefreshThemeButtons(bool resetPromotionPacks)
    {
        if (titleTabButtons.Length > 0)
            return;
        var profiles = (
            Activities.getActivityProfileDicByType((int)ChinaActivityType.VavuvSphere)?.Values
            ?? (IEnumerable<ActivityProfile>)[]
        )
            .OrderBy(profile => profile.activityId)
            .ToList();
        if (profiles.Count == 0)
        {
            AlertController.HideWaitPanel();
            return;
        }
        var buttons = new List<ThemeTitleButton>();
        foreach (var profile in profiles)
        {
            var button = Templates.Of<ThemeTitleButton>().Create<ThemeTitleButton>(titleTabPanel.Transform);
            button.toggle.Group = titleTabGroup;
            if (buttons.Count == 0)
                button.toggle.IsOn = true;
            button.SetButtonProfile(profile, "", ChinaActivityType.VavuvSphere);
            button.buttonAction = OnClickTitleButton;
            buttons.Add(button);
        }
        titleTabButtons = [.. buttons.Select(button => button.SceneObject)];
        buttons[0].buttonAction?.Invoke(buttons[0]._activityProfile);
    }

    public void OnClickTitleButton(ActivityProfile? profile)
    {
        if (profile is null || profile.activityId == cur_ActivityId)
            return;
        cur_ActivityId = profile.activityId;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        switch ((ActivityID)profile.activityId)
        {
            case ActivityID.DailyTasks:
                if (
                    ActivityManager.IsCrossDay(
                        Activities.UTCDateTime,
                        Activities.vavuvSphereTaskData?._lastRequestTime ?? default
                    )
                )
                    Activities.DownloadVavuvSphereTaskData(new VWRDownloadCompletionHandler(CompleteXMLDownload));
                else
                    CheckOpenDailyTasksPanel(false);
                break;
            case ActivityID.VavuvSphere:
                if (Activities._activityDataIsUptoDate.GetValueOrDefault(ActivityID.VavuvSphere))
                    OpenVavuvSphereActivityPanel();
                else
                    Activities.RequestVavuvSphereData(ok =>
                    {
                        if (ok && this.Exists())
                            OpenVavuvSphereActivityPanel();
                    });
                break;
            default:
                AlertController.HideWaitPanel();
                break;
        }
    }

    public void CheckOpenDailyTasksPanel(bool isUptoDate) =>
        Activities.RequestDailyTaskData(ok =>
        {
            if (ok && this.Exists())
                OpenDailyTasksPanel();
        });

    public void CompleteXMLDownload(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
        {
            AlertController.HideWaitPanel();
            AlertController.ShowAlert("Oops".Translate(), $"({source}) {message}");
            return;
        }
        if (this.Exists() && cur_ActivityId == (int)ActivityID.DailyTasks)
            CheckOpenDailyTasksPanel(false);
    }

    public void OpenVavuvSphereActivityPanel() => OpenPage(_vavuvSphereActivityPanel, "vavuvsphereBg1");

    public void OpenDailyTasksPanel() => OpenPage(_dailyTasksPanel, "vavuvsphereBg2");

    public void SetMainBackGroundSprite(string spritename) =>
        ActivityPanels.LoadPicture(BackgroundFolder + spritename + ".png", pageBackground);

    /// <summary>Opens the option panel on an element, to choose it.</summary>
    public void ElementButton(int index)
    {
        itemOptionPanel.SceneObject.SetActive(true);
        itemOptionPanel.ChangeItem(index);
        itemOptionPanel.IsSelect(true);
    }

    public void CloseSelect()
    {
        selectElementPanel.SetActive(false);
        themMainPanel.SetActive(true);
        SetMainBackGroundSprite("vavuvsphereBg1");
    }

    private void OpenPage(SceneObject page, string background)
    {
        _lastTimePanel?.SetActive(false);
        page.SetActive(true);
        _lastTimePanel = page;
        SetMainBackGroundSprite(background);
        AlertController.HideWaitPanel();
    }
}
