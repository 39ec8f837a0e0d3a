namespace Voidwright.Game;

/// <summary>
/// The tab of one novice activity in the novice window: the activity's icon and title, a red point, and a selected
/// look. Its toggle tells the window when the tab is chosen.
/// </summary>
public sealed partial class NoviceTitleButton : Component
{
    private const string PictureFolder = "Assets/Resources_AA/ChinaResources/UI/";
    private const int FirstNoviceId = 6001;
    private const int LastNoviceId = 6007;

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

    public static string NovicePicture(string name) => PictureFolder + "novice/" + name + ".png";

    /// <summary>The icon of a novice activity: "title_1" to "title_7" by its place, nothing for another id.</summary>
    private static string IconPath(int activityId) =>
        NovicePicture(
            activityId is >= FirstNoviceId and <= LastNoviceId
                ? "title_" + (activityId - 6000).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : ""
        );

    public void SetButtonProfile(ActivityProfile activityProfile, string strNode, ChinaActivityType activityType)
    {
        (_activityProfile, redPointName) = (activityProfile, strNode);
        upperText.Text = activityProfile.Title ?? "";
        SetTitleIcon();
        ShowRedPoint();
        // Every novice tab has the same selected look, whatever the category passed.
        Load(NovicePicture("button1a"), selectImage);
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
