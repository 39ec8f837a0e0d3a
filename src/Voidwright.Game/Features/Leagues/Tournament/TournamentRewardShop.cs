using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// What the laurel shop's window and its tab share: their contents, the download of the offers' pictures and the grid
/// of cells.
/// </summary>
internal static class TournamentRewardShop
{
    private const int ParallelDownloads = 20;
    private const int GridMargin = 4;

    /// <summary>The points line, the list of offers with its loading note in its place, and the note beneath.</summary>
    public static View[] Contents(
        string loading,
        out TextLabel infoText,
        out TextLabel rewardPointsText,
        out TextLabel loadingText,
        out SceneObject contentContainer,
        out Transform gridContent,
        out TextLabel shopMessageText
    ) =>
        [
            Row(
                Label("Spend the reward points that tournaments and purchases earn you.", TextStyle.Small)
                    .Grow()
                    .As(out infoText),
                Icon(Glyph.Medal),
                Label("", TextStyle.Heading).As(out rewardPointsText)
            ),
            Box(
                    Label(loading, TextStyle.Heading).Centered().Fill().As(out loadingText),
                    ScrollList().Fill().Hidden().As(out contentContainer).ContentAs(out gridContent)
                )
                .Grow(),
            Label("New offers arrive with every tournament.", TextStyle.Hint).Centered().As(out shopMessageText),
        ];

    // The grid takes its width from the window only after a layout pass, so the cells are placed again then.
    public static void PlaceAgainOnNewWidth(Transform grid, ref float laidOutWidth)
    {
        if (grid.Width > 0 && grid.Width != laidOutWidth && grid.ChildCount > 0)
        {
            laidOutWidth = grid.Width;
            grid.SceneObject.GetComponent<DynamicStoreLayoutGroup>()?.ForceUpdateLayout();
        }
    }

    /// <summary>
    /// Gives a list's content the shop's grid of squares in place of its column: the grid hangs from the content's top,
    /// a margin below it, and the content keeps itself as tall as the grid and both margins, so that the list scrolls
    /// to the last row and a little past it. Returns the grid, under which the cells go.
    /// </summary>
    public static Transform MakeGrid(Transform content)
    {
        content.SceneObject.GetComponent<LinearLayoutGroup>()?.DestroyComponentNow();
        content.SceneObject.GetComponent<SizeFitter>()?.DestroyComponentNow();
        var grid = new SceneObject("Grid", content).Transform;
        grid.SetRectangle(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -GridMargin), Vector2.Zero);
        var layout = grid.SceneObject.AddComponent(new DynamicStoreLayoutGroup { cellSpacing = 4 });
        content.SceneObject.AddComponent(
            new DynamicStoreLayoutParant
            {
                childDynamicStoreLayoutGroup = layout,
                topInset = GridMargin,
                bottomInset = GridMargin,
            }
        );
        return grid;
    }

    public static void CheckDownloads(SceneObject owner, Action finished)
    {
        var files = new HashSet<int>();
        foreach (var reward in RewardManager.Instance.GetRewardDesignList())
            AssetDownloadHelper.ExtractFileIds(files, reward);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(owner, _ => finished())
        );
    }

    public static void Fill(Template cellTemplate, Transform grid, bool withoutSeasonPass)
    {
        foreach (
            var reward in RewardManager
                .Instance.GetRewardDesignList()
                .Where(reward => !(withoutSeasonPass && reward.IsBattlePassReward))
                .Where(reward => reward.EvaluateRequirementStringExpression())
        )
        {
            var cell = cellTemplate.Create<TournamentRewardShopCell>(grid);
            cell.rewardModel = reward;
            cell.UpdateUI();
        }
        grid.SceneObject.GetComponent<DynamicStoreLayoutGroup>()?.ForceUpdateLayout();
    }
}
