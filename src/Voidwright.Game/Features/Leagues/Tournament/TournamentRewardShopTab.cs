/*
 * Runs the shop inside another window, with the download starting as soon as the tab is created
 * and not after an animation. When it ends, AssetDownloadFinished shows the list, fills the grid
 * and hides the loading note. The points line is rewritten on each frame, and the late frame
 * checks whether the grid's width has changed and the cells need placing again.
 */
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
        // The host window may close during the download, and a destroyed tab has no grid to fill.
        if (!this.Exists())
            return;
        contentContainer.SetActive(true);
        TournamentRewardShop.Fill(cellTemplate, gridContent, withoutSeasonPass: false);
        loadingText.SetActive(false);
    }

    protected override void OnCreated()
    {
        // An earlier tab that still exists keeps the field; the download starts for this one all
        // the same.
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

    protected override void OnLateFrame() => TournamentRewardShop.PlaceAgainOnNewWidth(gridContent, ref laidOutWidth);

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
                TournamentRewardShop.Contents(
                    "Loading...",
                    out infoText,
                    out rewardPointsText,
                    out loadingText,
                    out contentContainer,
                    out gridContent,
                    out shopMessageText
                )
            )
            .Gap(4)
            .Size(400, 260);
        // Replaces the list's content with the grid made under it, so this has to follow Contents,
        // which assigns the first value.
        gridContent = TournamentRewardShop.MakeGrid(gridContent);
    }
}
