namespace Voidwright.Game;

/// <summary>What the laurel shop's window and its tab share: the download of the offers' pictures and the grid of cells.</summary>
internal static class TournamentRewardShop
{
    private const int ParallelDownloads = 20;

    /// <summary>Gives a list's content the shop's layout of squares in place of its column.</summary>
    public static void MakeGrid(Transform content)
    {
        content.SceneObject.GetComponent<LinearLayoutGroup>()?.DestroyComponentNow();
        content.SceneObject.GetComponent<SizeFitter>()?.DestroyComponentNow();
        content.SceneObject.AddComponent(new DynamicStoreLayoutGroup { cellSpacing = 4 });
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
