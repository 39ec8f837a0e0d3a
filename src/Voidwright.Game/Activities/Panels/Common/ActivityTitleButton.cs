namespace Voidwright.Game;

/// <summary>
/// A tab along the top of an activity window: the activity's icon and title, a red point, and a selected look. Its
/// toggle tells the window when the tab is chosen.
/// </summary>
public abstract partial class ActivityTitleButton : Component
{
    protected const string PictureFolder = "Assets/Resources_AA/ChinaResources/UI/";

    [Wired]
    public SceneObject unSelectedState = null!;

    [Wired]
    public SceneObject selectedState = null!;

    [Wired]
    public Image titleIcon = null!;

    [Wired]
    public Image selectImage = null!;

    [Wired]
    public TextLabel upperText = null!;

    [Wired]
    public SceneObject redPointImage = null!;

    [Wired]
    public Toggle toggle = null!;

    public ActivityProfile? _activityProfile;
    public Action<ActivityProfile>? buttonAction;
    public string redPointName = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        RedPointSystem.RedPointChangeFunc += RedPointChanged;
    }

    protected override void OnDestroyed()
    {
        RedPointSystem.RedPointChangeFunc -= RedPointChanged;
        base.OnDestroyed();
    }

    /// <summary>The picture of the selected look, by the window's category.</summary>
    protected abstract string SelectedLookPath(ChinaActivityType activityType);

    /// <summary>The icon of an activity, by its id.</summary>
    protected abstract string IconPath(int activityId);

    public void SetButtonProfile(ActivityProfile activityProfile, string strNode, ChinaActivityType activityType)
    {
        (_activityProfile, redPointName) = (activityProfile, strNode);
        upperText.Text = activityProfile.Title ?? "";
        SetTitleIcon();
        ShowRedPoint();
        Load(SelectedLookPath(activityType), selectImage);
    }

    public void SetTitleIcon()
    {
        if (_activityProfile is { } profile)
            Load(IconPath(profile.activityId), titleIcon);
    }

    public void ShowRedPoint() =>
        redPointImage.SetActive(redPointName.Length > 0 && RedPointSystem.IsShowRedPoint(redPointName));

    public void RedPointChanged(RedPointNode redPointNode)
    {
        if (redPointNode.nodeName == RedPointSystem.GetRedPointNodeName(redPointName))
            ShowRedPoint();
    }

    /// <summary>Heard on every change of the toggle: the chosen tab tells its window.</summary>
    public void ChangeSelectedState(bool isOn)
    {
        unSelectedState.SetActive(!isOn);
        selectedState.SetActive(isOn);
        if (isOn && _activityProfile is { } profile)
            buttonAction?.Invoke(profile);
    }

    private void Load(string path, Image target) =>
        OnDemandAssetManager.instance.LoadAsset<Sprite>(
            path,
            sprite =>
            {
                if (target.Exists() && sprite is not null)
                    target.SetImageSprite(sprite);
            }
        );
}
