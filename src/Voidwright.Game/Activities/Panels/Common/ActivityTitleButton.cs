namespace Voidwright.Game;

/// <summary>
/// The tab of one activity in an activity window's title row: its icon, its title, a selected look and the red point
/// of its path. Its toggle tells the window when the tab is chosen; the pictures come as they load.
/// </summary>
public abstract class ActivityTitleButton : Component
{
    [Wired]
    public SceneObject unSelectedState = null!;

    [Wired]
    public SceneObject selectedState = null!;

    [Wired]
    public SceneObject titleIcon = null!;

    [Wired]
    public Image selectImage = null!;

    [Wired]
    public TextLabel upperText = null!;

    [Wired]
    public SceneObject redPointImage = null!;

    [Wired]
    public Toggle toggle = null!;

    public ActivityProfile? _activityProfile;

    /// <summary>What choosing the tab does; the window that makes it sets it.</summary>
    public Action<ActivityProfile>? buttonAction;

    public string redPointName = "";

    protected override void OnCreated() => RedPointSystem.RedPointChangeFunc += RedPointChanged;

    protected override void OnDestroyed() => RedPointSystem.RedPointChangeFunc -= RedPointChanged;

    public void SetButtonProfile(ActivityProfile activityProfile, string strNode, ChinaActivityType activityType)
    {
        (_activityProfile, redPointName) = (activityProfile, strNode);
        upperText.Text = activityProfile.Title ?? "";
        SceneObject.Name = activityProfile.Title ?? SceneObject.Name;
        SetTitleIcon();
        ShowRedPoint();
        ActivityPanels.LoadPicture(SelectedLookOf(activityType), selectImage);
    }

    public void SetTitleIcon()
    {
        if (_activityProfile is { } profile)
            ActivityPanels.LoadPicture(IconOf(profile.activityId), titleIcon.GetComponent<Image>());
    }

    public void ShowRedPoint() =>
        redPointImage.SetActive(redPointName.Length > 0 && RedPointSystem.IsShowRedPoint(redPointName));

    public void RedPointChanged(RedPointNode redPointNode)
    {
        if (redPointNode.nodeName == RedPointSystem.GetRedPointNodeName(redPointName))
            ShowRedPoint();
    }

    /// <summary>Heard on every change of the toggle: the selected look, and once chosen the tab tells its window.</summary>
    public void ChangeSelectedState(bool isOn)
    {
        unSelectedState.SetActive(!isOn);
        selectedState.SetActive(isOn);
        if (isOn && _activityProfile is { } profile)
            buttonAction?.Invoke(profile);
    }

    /// <summary>The picture key of the icon of an activity.</summary>
    protected abstract string IconOf(int activityId);

    /// <summary>The picture key of the selected look for a window of that category.</summary>
    protected abstract string SelectedLookOf(ChinaActivityType type);
}
