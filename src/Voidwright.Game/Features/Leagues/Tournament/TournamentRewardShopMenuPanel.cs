using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The laurel shop's window, where reward points buy crew, rooms and items.</summary>
public sealed class TournamentRewardShopMenuPanel : MenuPanel
{
    private static SceneObject? singletonObject;

    [Wired]
    private SceneObject contentContainer = null!;

    [Wired]
    private Transform gridContent = null!;

    [Wired]
    private TextLabel loadingText = null!;

    [Wired]
    private TextLabel rewardPointsText = null!;

    [Wired]
    private TextLabel infoText = null!;

    [Wired]
    private TextLabel shopMessageText = null!;

    private Template cellTemplate = null!;
    private float laidOutWidth;
    private bool filled;

    static TournamentRewardShopMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    public override void UpdateMenu()
    {
        base.UpdateMenu();
        rewardPointsText.Text = $"{UserManager.Instance.user.Points}";
    }

    public override void OpenAnimationFinished()
    {
        // Only the opening that the shop fills itself on counts, as the shop's cells fill after it.
        if (GetComponent<Animator>()?.GetBool(OpenFlagOf(AnimationMode.SlideUp)) != true)
            return;
        base.OpenAnimationFinished();
        if (!filled)
            TournamentRewardShop.CheckDownloads(SceneObject, AssetDownloadFinished);
    }

    public void AssetDownloadFinished()
    {
        if (!this.Exists() || filled)
            return;
        filled = true;
        contentContainer.SetActive(true);
        TournamentRewardShop.Fill(cellTemplate, gridContent, withoutSeasonPass: true);
        loadingText.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(FunnelStep.TournamentShopOpened);
        singletonObject = SceneObject;
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        titleText.Text = "桂冠商城";
        infoText.Text = infoText.Text.Translate();
        shopMessageText.Text = shopMessageText.Text.Translate();
        rewardPointsText.Text = $"{UserManager.Instance.user.Points}";
    }

    // The grid takes its width from the window only after a layout pass, so the cells are placed again then.
    protected override void OnLateFrame()
    {
        if (gridContent.Width > 0 && gridContent.Width != laidOutWidth && gridContent.ChildCount > 0)
        {
            laidOutWidth = gridContent.Width;
            gridContent.SceneObject.GetComponent<DynamicStoreLayoutGroup>()?.ForceUpdateLayout();
        }
    }

    protected override void OnDestroyed()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    [Template("MenuTemplates/TournamentRewardShopMenuPanel")]
    private void BuildView()
    {
        cellTemplate = Templates.Of<TournamentRewardShopCell>();
        MenuWindow(
                this,
                "",
                FullWindow,
                Row(
                    Label("Spend the reward points that tournaments and purchases earn you.", TextStyle.Small)
                        .Grow()
                        .As(out infoText),
                    Icon(Glyph.Medal),
                    Label("", TextStyle.Heading).As(out rewardPointsText)
                ),
                Box(
                        Label("", TextStyle.Heading).Centered().Fill().As(out loadingText),
                        ScrollList().Fill().Hidden().As(out contentContainer).ContentAs(out gridContent)
                    )
                    .Grow(),
                Label("New offers arrive with every tournament.", TextStyle.Hint).Centered().As(out shopMessageText)
            )
            .Clicks();
        loadingText.Text = $"{"Loading".Translate()}...";
        TournamentRewardShop.MakeGrid(gridContent);
    }
}
