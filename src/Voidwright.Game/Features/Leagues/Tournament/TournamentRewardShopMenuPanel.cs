/*
 * Runs the shop as a window that fills itself once. BuildView lays out the shared contents and
 * turns the list into a grid; when the opening animation ends, the pictures are downloaded, and
 * AssetDownloadFinished then makes the cells without the season-pass rewards and swaps the loading
 * note for the list. The filled flag keeps a second ending or a second download from adding the
 * offers twice. The late frame watches the grid's width, so that the cells are placed again when
 * it changes.
 */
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
    /// <summary>
    /// The grid width at the last placing. It starts at 0, so with cells present a first width of
    /// 380 triggers one placing and is then remembered.
    /// </summary>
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
        // The download may end after the window was destroyed, or a second one may end after the
        // first has filled the grid.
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

    protected override void OnLateFrame() => TournamentRewardShop.PlaceAgainOnNewWidth(gridContent, ref laidOutWidth);

    protected override void OnDestroyed()
    {
        // Another window may own the field, and only its owner clears it here.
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
                TournamentRewardShop.Contents(
                    "",
                    out infoText,
                    out rewardPointsText,
                    out loadingText,
                    out contentContainer,
                    out gridContent,
                    out shopMessageText
                )
            )
            .Clicks();
        loadingText.Text = $"{"Loading".Translate()}...";
        // From here gridContent is the grid inside the list and no longer the list's own content;
        // the cells must go there for the layout to reach them.
        gridContent = TournamentRewardShop.MakeGrid(gridContent);
    }
}
