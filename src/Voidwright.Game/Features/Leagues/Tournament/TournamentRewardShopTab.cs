using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The laurel shop's grid as a tab inside another window. Season-pass rewards are listed here too.</summary>
public sealed class TournamentRewardShopTab : Component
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

    static TournamentRewardShopTab() => Runtime.Resetting += () => singletonObject = null;

    public void AssetDownloadFinished()
    {
        if (!this.Exists())
            return;
        contentContainer.SetActive(true);
        TournamentRewardShop.Fill(cellTemplate, gridContent, withoutSeasonPass: false);
        loadingText.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (!singletonObject.Exists())
            singletonObject = SceneObject;
        TournamentRewardShop.CheckDownloads(SceneObject, AssetDownloadFinished);
    }

    protected override void OnEnabled()
    {
        infoText.Text = infoText.Text.Translate();
        shopMessageText.Text = shopMessageText.Text.Translate();
    }

    protected override void OnFrame() => rewardPointsText.Text = $"{UserManager.Instance.user.Points}";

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

    [Template]
    private void BuildView()
    {
        cellTemplate = Templates.Of<TournamentRewardShopCell>();
        Root(this)
            .Column(
                Row(
                    Label("Spend the reward points that tournaments and purchases earn you.", TextStyle.Small)
                        .Grow()
                        .As(out infoText),
                    Icon(Glyph.Medal),
                    Label("", TextStyle.Heading).As(out rewardPointsText)
                ),
                Box(
                        Label("Loading...", TextStyle.Heading).Centered().Fill().As(out loadingText),
                        ScrollList().Fill().Hidden().As(out contentContainer).ContentAs(out gridContent)
                    )
                    .Grow(),
                Label("New offers arrive with every tournament.", TextStyle.Hint).Centered().As(out shopMessageText)
            )
            .Gap(4)
            .Size(400, 260);
        TournamentRewardShop.MakeGrid(gridContent);
    }
}
