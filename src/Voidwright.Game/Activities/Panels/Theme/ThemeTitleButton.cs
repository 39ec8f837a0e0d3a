namespace Voidwright.Game;

/// <summary>
/// The tab of one activity in the theme, sphere and offers windows: its icon, its title, a selected look and the red
/// point of its path.
/// </summary>
public sealed partial class ThemeTitleButton : Component
{
    private static readonly Dictionary<int, string> Icons = new()
    {
        [2001] = "themeactivity/themAllSaintsNight",
        [2002] = "themeactivity/themeDisruptiveEvents",
        [2003] = "themeactivity/themedailypurches",
        [2004] = "themeactivity/themeLimitTimeGift",
        [2005] = "themeactivity/themeMysteryCastle",
        [3001] = "vavuvsphere/vavuvsphere1",
        [3002] = "vavuvsphere/dailytask",
        [4001] = "purchaseRes/levelgiftIcon1",
        [4002] = "purchaseRes/purchaserebateIcon1",
        [4003] = "purchaseRes/monthcardIcon1",
        [4004] = "purchaseRes/continuePurchase1",
        [4005] = "purchaseRes/purchaseConsumeTask",
        [4006] = "purchaseRes/boostingGiftImg",
        [4007] = "purchaseRes/starrySkyTreasureIcon",
        [5000] = "purchaseRes/purchaseCommentInvitation1",
        [5001] = "purchaseRes/gamebenefitsIcon",
    };

    private static readonly Dictionary<ChinaActivityType, string> SelectedLooks = new()
    {
        [ChinaActivityType.Theme] = "themeActivityTitleSelectImage",
        [ChinaActivityType.VavuvSphere] = "vavuvSphereTitleSelectImg",
        [ChinaActivityType.PurchasePanel] = "purchaseActivityTitleSelectImage",
    };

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
    public Action<ActivityProfile?>? buttonAction;

    public string redPointName = "";

    public static string IconKey(int activityId) =>
        ActivityPanels.UiFolder + Icons.GetValueOrDefault(activityId, "") + ".png";

    public static string SelectedLookKey(ChinaActivityType type) =>
        ActivityPanels.UiFolder + "themeactivity/" + SelectedLooks.GetValueOrDefault(type, "") + ".png";

    protected override void OnCreated() => RedPointSystem.RedPointChangeFunc += RedPointChanged;

    protected override void OnDestroyed() => RedPointSystem.RedPointChangeFunc -= RedPointChanged;

    public void SetButtonProfile(ActivityProfile activityProfile, string strNode, ChinaActivityType activityType)
    {
        _activityProfile = activityProfile;
        redPointName = strNode;
        upperText.Text = activityProfile.Title ?? "";
        SceneObject.Name = activityProfile.Title ?? SceneObject.Name;
        SetTitleIcon();
        ShowRedPoint();
        ActivityPanels.LoadPicture(SelectedLookKey(activityType), selectImage);
    }

    public void SetTitleIcon()
    {
        if (_activityProfile is { } profile)
            ActivityPanels.LoadPicture(IconKey(profile.activityId), titleIcon.GetComponent<Image>());
    }

    public void ShowRedPoint() =>
        redPointImage.SetActive(redPointName.Length > 0 && RedPointSystem.IsShowRedPoint(redPointName));

    public void RedPointChanged(RedPointNode node)
    {
        if (node.nodeName == RedPointSystem.GetRedPointNodeName(redPointName))
            ShowRedPoint();
    }

    /// <summary>The toggle's change: the selected look, and on selection the button's action.</summary>
    public void ChangeSelectedState(bool isOn)
    {
        unSelectedState.SetActive(!isOn);
        selectedState.SetActive(isOn);
        if (isOn)
            buttonAction?.Invoke(_activityProfile);
    }
}
