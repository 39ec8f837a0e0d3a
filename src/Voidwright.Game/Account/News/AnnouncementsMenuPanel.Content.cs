/*
 * Fills the parts of the captain's log that depend on the current state of the game. Creation of
 * the panel calls for the sale block; each showing then builds the news lines, which end with the
 * star log, and after them the what's-new button, which may open its own panel on top. News lines,
 * sales and battle rows are made from templates, and a container is emptied before it is refilled,
 * so repeated calls do not pile up rows. The counts behind some lines are static and computed
 * once.
 */
namespace Voidwright.Game;

// The sale, the news lines, what is new and the star log.
public sealed partial class AnnouncementsMenuPanel
{
    /// <summary>Offers the day's sale where the player may see it, else a promotion; a fleet gift shows its banner too.</summary>
    public void SetUpSalePanel()
    {
        // Debug access bypasses only the marketing switch; the other conditions still hold for it.
        // A player without a ship counts as level 0 and so gets no sale. The last check also
        // proves that the live operations exist, on which the null-forgiving access below relies.
        var offered =
            (!Configuration.PEventMarketingDisabled || UserManager.Instance.user.HasSpecialDebugAccess)
            && Configuration.ShouldShowGlintSale()
            && (ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0) >= LowestShipLevelWithSale
            && HasValidateSaleData();
        // Sales other than a fleet gift take the block for themselves and end here. A fleet gift
        // falls through: its banner is switched on, and the block below remains free for a
        // promotion.
        if (offered && LiveOps!.SaleType != SaleType.FleetGift)
        {
            saleBanner.SetActive(false);
            salePanelHolder.SetActive(ShowSale(sale => sale.SetUpSale()));
            return;
        }
        if (offered)
            saleBanner.SetActive(true);

        // The daily promotion wins; the special one is asked for only when there is no daily one.
        var promotion =
            PromotionManager.Instance.GetValidDailySalePromotion()
            ?? PromotionManager.Instance.GetValidSpecialPromotion();
        // Without a promotion the right side is not evaluated, so no template is created and the
        // holder is hidden.
        salePanelHolder.SetActive(promotion is not null && ShowSale(sale => sale.SetUpDailySalePromo(promotion)));
    }

    /// <summary>Whether the live operations' sale names something that exists.</summary>
    public static bool HasValidateSaleData()
    {
        if (LiveOps is not { } today)
            return false;
        var argument = today.SaleArgument;
        // A bonus needs only a positive argument, while characters, rooms and items must be found
        // by their id. A fleet gift passes if its reward string yields at least one reward once
        // the variable is replaced with 1, or else if its argument names an item. Other types,
        // None included, give false.
        return today.SaleType switch
        {
            SaleType.Character => CharacterManager.Instance.GetCharacterDesignByID(argument) is not null,
            SaleType.Bonus => argument > 0,
            SaleType.Room => RoomManager.Instance.GetRoomDesignById(argument) is not null,
            SaleType.Item => ItemManager.Instance.GetItemDesignByID(argument) is not null,
            SaleType.FleetGift => SharedManager
                .ParseRewardStrings(
                    SharedExpressionHelper.ReplaceFunction(today.SaleRewardString ?? "", Constant.FleetGiftVariable, 1),
                    false
                )
                .Any() || ItemManager.Instance.GetItemDesignByID(argument) is not null,
            _ => false,
        };
    }

    public void InitializeNewsContent()
    {
        // The counts are static, so reopening the log reuses them until a runtime reset clears the
        // flag.
        if (!summariesCalculated)
            CalculateSummaries();
        SharedManager.DestroyAllChildObjects(newsLogList);
        var now = SharedManager.CurrentTime();
        var tournament = TournamentManager.Instance.TournamentStartDate();
        // Only the upper bound is tested: with seven days ahead, a start in six days passes, one
        // in eight does not, and one already past passes too.
        if (tournament <= now.AddDays(NewsDaysAhead))
            AddNewsLine(line => line.ShowTournamentCalender());

        var seasons = SeasonManager.Instance;
        // Either the current season began on today's date, or the next one starts later than now
        // but within seven days. A missing season makes its half false.
        if (
            seasons.CurrentActiveSeasonDesign?.FromDate.Date == now.Date
            || seasons.NextSeasonDesign?.FromDate is { } next && next > now && next <= now.AddDays(NewsDaysAhead)
        )
            AddNewsLine(line => line.ShowBattlePassCalender());

        foreach (var situation in SituationManager.Instance.GetActiveSituations())
        {
            // The pattern also demands a design, so the line never receives null.
            if (situation is { SituationCategory: SituationCategory.Global, SituationDesign: { } design })
                AddNewsLine(line => line.ShowGlobalSituation(design));
        }
        AddNewsLine(line => line.ShowRankings());
        if (SettingsManager.Instance.settings.NewUserCount > 0)
            AddNewsLine(line => line.ShowNewPlayers());
        if (totalTrainingCompletedCrews > 0)
            AddNewsLine(line => line.ShowTrainingLogs());
        if (totalSoldItems > 0)
            AddNewsLine(line => line.ShowMarketLogs());
        if (totalMiningDronesCompleted > 0)
            AddNewsLine(line => line.ShowMiningLogs());
        UpdateStarlog();
    }

    public void InitializeWhatsNewPanel()
    {
        var pages = PagedMenuPanel.infoItemsDictionary.Count;
        var newest = SettingsManager.Instance.GetNewsLastIndex();
        // The default of -1 stands for a player with no stored index, so any other newest index
        // opens the panel, provided there are pages to show.
        var lastSeen = StoredSettings.GetInt(LastSeenNewsKey, -1);
        whatsNewButton.SetActive(pages > 0);
        ShowMainNewsContent(pages);
        alreadySeenThisSession = true;
        if (pages > 0 && newest != lastSeen)
            OpenWhatsNew();
    }

    public void ShowMainNewsContent(int pages)
    {
        newsContent.SceneObject.SetActive(true);
        (newsContent.Alpha, newsContent.Interactable, newsContent.BlocksRaycasts) = (1, true, true);
        whatsNewButton.SetActive(pages > 0);
        titleText.Text = "CAP LOG".Translate();
    }

    /// <summary>Lists the attacks on the player's ship since the previous login; friendly and unsettled ones are left out.</summary>
    public void UpdateStarlog()
    {
        // The limit goes to the query and the filter runs afterwards, so fewer rows than the limit
        // may remain.
        var battles = BattleManager
            .Instance.GetPvPBattlesFromDate(UserManager.Instance.user.PreviousLastLoginDate, true, MostStarlogBattles)
            .Where(battle =>
                battle
                    is {
                        BattleType: not BattleType.Friendly,
                        OutcomeType: not (OutcomeType.Waiting or OutcomeType.Processing)
                    }
            )
            .ToList();
        if (battles.Count == 0)
        {
            noticePanel.SetActive(false);
            return;
        }
        SharedManager.DestroyAllChildObjects(starlogList);
        foreach (var battle in battles)
        {
            var legendary = battle.LeagueType == LeagueType.Legendary;
            Templates
                .Of<StarlogMenuItem>()
                .Create(starlogList)
                .SetBattleLog(battle, showButtons: true, showTime: true, legendary, legendary);
        }
        noticePanel.SetActive(true);
    }

    private static void OpenWhatsNew()
    {
        GameController.CurrentUIManager?.OpenMenuPanel("WhatsNewMenuPanel");
    }

    private void AddNewsLine(Action<AnnouncementsMenuNewsLog> show) =>
        show(Templates.Of<AnnouncementsMenuNewsLog>().Create(newsLogList));

    /// <summary>Fills the sale block from its template; true when it is shown.</summary>
    private bool ShowSale(Action<SalePanel> fill)
    {
        // The holder keeps a single sale: the previous one goes before the new one is created. The
        // constant true lets callers pass the result straight to SetActive.
        SharedManager.DestroyAllChildObjects(salePanelHolder.Transform);
        fill(Templates.Of<SalePanel>().Create(salePanelHolder.Transform));
        return true;
    }
}
