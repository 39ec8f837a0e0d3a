namespace Voidwright.Game;

/// <summary>
/// One button of the activity strip: the category's icon, its title and its red point. A click makes sure that the
/// category's designs are of today, and then opens its window.
/// </summary>
public sealed partial class ActivityButton : Component
{
    private const string IconFolder = "Assets/Resources_AA/ChinaResources/UI/";
    private const string PleaseWait = "Please wait...";
    private const int WrapFrom = 5;

    private static readonly Dictionary<ChinaActivityType, string> IconFiles = new()
    {
        [ChinaActivityType.GlintStore] = "glintIcon.png",
        [ChinaActivityType.Theme] = "halloweenNightIcon.png",
        [ChinaActivityType.VavuvSphere] = "vavuvIcon.png",
        [ChinaActivityType.PurchasePanel] = "levelgiftIcon.png",
        [ChinaActivityType.NovicePanel] = "noviceIcon.png",
        [ChinaActivityType.FirstSale] = "firstsaleIcon.png",
        [ChinaActivityType.BankPanel] = "bankIcon.png",
        [ChinaActivityType.LaurelStore] = "laurelIcon.png",
    };

    public Activity? _activity;

    [Wired]
    public Image icon = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public SceneObject redPointImage = null!;

    /// <summary>The red-point path that the button shows; empty for none.</summary>
    public string redPointName = "";

    private static ActivityManager Activities => ActivityManager.Instance;

    private ChinaActivityType Type => _activity?._activityType ?? ChinaActivityType.None;

    protected override void OnCreated() => RedPointSystem.RedPointChangeFunc += RedPointChanged;

    protected override void OnDestroyed() => RedPointSystem.RedPointChangeFunc -= RedPointChanged;

    /// <summary>Binds the button to an activity and the red point that it shows.</summary>
    public void SetButtonInfo(Activity? activity, string path)
    {
        (_activity, redPointName) = (activity, path);
        if (activity is null)
        {
            timerText.Text = "商城";
        }
        else
        {
            OnDemandAssetManager.instance.LoadAsset<Sprite>(
                IconFolder + IconFiles.GetValueOrDefault(activity._activityType, ""),
                sprite =>
                {
                    if (SceneObject.Exists() && sprite is not null)
                        icon.SetImageSprite(sprite);
                }
            );
            // A long title wraps onto a second line below the icon; a short one keeps to one line.
            var name = activity._name;
            timerText.Text = name;
            timerText.Wrap = name.Length >= WrapFrom;
            timerText.Transform.AnchoredPosition = new(0, name.Length > WrapFrom - 1 ? -5.5f : 0);
        }
        ShowRedPoint();
    }

    public void ShowRedPoint() =>
        redPointImage.SetActive(redPointName.Length > 0 && RedPointSystem.IsShowRedPoint(redPointName));

    public void RedPointChanged(RedPointNode node)
    {
        if (node.nodeName == RedPointSystem.GetRedPointNodeName(redPointName))
            ShowRedPoint();
    }

    public void ShowInfoPanel() { }
}
